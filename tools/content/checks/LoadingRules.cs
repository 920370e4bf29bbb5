namespace Ostral.Content;

/// <summary>Everything in the pack must load. The platform itself reports what is wrong, and where.</summary>
internal static class LoadingRules
{
    [Check]
    private static void scenesAndTemplatesLoad(Checker checker) => _ = checker.roots;

    [Check]
    private static void resourcesLoad(Checker checker)
    {
        foreach (ResourceLoader loader in ResourceLoader.all)
        {
            // Any text file could be a table of names, but only those that content refers to are meant to be.
            if (loader.extension is ".xml" or ".txt")
                continue;
            foreach (ResourceFile file in checker.files(loader.extension))
                Resources.load(loader.kind, file.path);
        }
    }
}
