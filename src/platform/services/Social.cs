namespace Ostral.Platform;

/// <summary>The social service, kept on this machine: signing in always works, and achievements are kept in a file.</summary>
public static class Social
{
    public const float COMPLETE = 100;
    public const string FILE_NAME = "achievements.json";

    private static readonly OrderedDictionary<string, string> titles = [];

    private static bool isSignedIn;

    public static void signIn(Action<bool> onDone)
    {
        isSignedIn = true;
        onDone(true);
    }

    /// <summary>Names an achievement, so that the view lists it even before any progress is made.</summary>
    public static void define(string id, string title) => titles[id] = title;

    /// <summary>Records progress from 0 to 100; the best is kept. Fails when not signed in or when it cannot be stored.</summary>
    public static void reportProgress(string id, float percent, Action<bool> onDone) =>
        onDone(isSignedIn && store(id, Math.Clamp(percent, 0, COMPLETE)));

    /// <summary>Lists the defined achievements over the game until the player presses anything.</summary>
    public static void showAchievements()
    {
        Dictionary<string, float> progress = loadProgress();
        AchievementList.open([.. titles.Select(title => (title.Value, progress.GetValueOrDefault(title.Key)))]);
    }

    private static Dictionary<string, float> loadProgress() => JsonFile.load<Dictionary<string, float>>(FILE_NAME);

    private static bool store(string id, float percent)
    {
        Dictionary<string, float> progress = loadProgress();
        if (percent <= progress.GetValueOrDefault(id))
            return true;

        progress[id] = percent;
        return JsonFile.save(FILE_NAME, progress);
    }
}
