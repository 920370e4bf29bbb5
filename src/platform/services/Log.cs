namespace Ostral.Platform;

public enum LogKind
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that the platform caught so that the frame could go on.</summary>
    Exception,
}

/// <summary>The developer console. The host decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogKind, string>? written;

    public static void info(string message) => written?.Invoke(LogKind.Info, message);

    public static void warning(string message) => written?.Invoke(LogKind.Warning, message);

    public static void error(string message) => written?.Invoke(LogKind.Error, message);

    public static void exception(string where, Exception error) =>
        written?.Invoke(LogKind.Exception, $"{where}: {error}");
}
