using System.Diagnostics;

namespace Ostral.Framework;

/// <summary>A text log for developers, "game.log" in the cache folder, with a level of detail for each subject.</summary>
public static class LogMgr
{
    /// <summary>A subject writes the lines whose level is at most its own.</summary>
    public enum LogLevel
    {
        NONE = 0,
        CRITICAL_ERROR = 1,
        RELEASE = 2,
        DEFAULT = 3,
        DEBUG = 4,
    }

    private const string FILE_NAME = "game.log";

    private static readonly Dictionary<string, LogLevel> dictLogLevel = [];
    private static TextWriter? writer;

    /// <summary>Off unless a developer sets it. While it is off nothing is written and no level is kept.</summary>
    public static bool enableLogging { get; set; }

    /// <summary>Echoes every written line on the developer console.</summary>
    public static bool enableLogToConsole { get; set; }

    public static void log(string subject, string msg) => log(LogLevel.DEFAULT, subject, msg);

    public static void log(LogLevel logLevel, string subject, string msg)
    {
        if (!enableLogging)
            return;

        if (writer is null)
            createLog(Path.Combine(UserFolder.cache.path, FILE_NAME));
        if (getLogLevel(subject) >= logLevel)
            writeLine(subject, msg);
        if (logLevel == LogLevel.CRITICAL_ERROR && App.isDev && Debugger.IsAttached)
            Debugger.Break();
    }

    public static LogLevel getLogLevel(string subject)
    {
        if (!enableLogging)
            return LogLevel.NONE;

        dictLogLevel.TryAdd(subject, LogLevel.DEFAULT);
        return dictLogLevel[subject];
    }

    public static void setLogLevel(string subject, LogLevel logLevel)
    {
        if (enableLogging)
            dictLogLevel[subject] = logLevel;
    }

    /// <summary>Starts the log file afresh. If that fails, lines reach only the console.</summary>
    public static void createLog(string filePath)
    {
        if (!enableLogging)
            return;

        Log.info($"creating log file: {filePath}");
        writer?.Dispose();
        writer = DevFiles.createText(filePath) ?? TextWriter.Null;
    }

    public static void writeLine(string subject, string line)
    {
        if (!enableLogging)
            return;

        string text = $"[{subject}] {line}";
        writer?.WriteLine(text);
        if (enableLogToConsole)
            Log.info(text);
    }
}
