namespace Ostral.Data;

// Queries that take several frames, so that the load and save screens never stall.
public sealed partial class FileMgr
{
    private const int MIN_DESC_LENGTH = 3;
    private const float READ_TIMEOUT_SECONDS = 10;

    /// <summary>Lists the saves that have a description, newest first, reading one file a frame.</summary>
    public void getFilesAsync(FileMgrResultHandler handler) => startTask(listFiles(handler));

    /// <summary>
    /// Reads one file on a worker thread. One that cannot be read times out; one too short to be a save succeeds
    /// without a stream.
    /// </summary>
    public void getFileAsync(FileMgrResultHandler handler, string filename) => startTask(readFile(handler, filename));

    private IEnumerator<Wait> listFiles(FileMgrResultHandler handler)
    {
        var files = getFilesLocal();
        foreach (var file in files)
            Log.info($"Local file: {file.name} length: {file.length}");

        var results = new List<FileMgrResult>();
        foreach (var file in files)
        {
            var result = describe(file);
            result.isValid = isListed(result.desc);
            if (result.isValid)
                results.Add(result);
            else
                Log.info($"Invalid File Length: {file.length}");
            yield return Wait.frame;
        }
        handler(true, "OK", [.. results]);
    }

    private IEnumerator<Wait> readFile(FileMgrResultHandler handler, string filename)
    {
        var result = folder.find(filename) is { } file ? describe(file) : new FileMgrResult { filename = filename };
        Worker.run(() => threadReadFileLocal(result));

        for (float elapsed = Time.realDelta; !result.isValid; elapsed += Time.realDelta)
        {
            if (elapsed > READ_TIMEOUT_SECONDS)
            {
                handler(false, "Timed Out", [result]);
                yield break;
            }
            yield return Wait.frame;
        }
        handler(true, "OK", [result]);
    }

    private void threadReadFileLocal(FileMgrResult result)
    {
        if (readSaveBytes(result.filename) is not { } bytes)
            return;

        result.stream = asSaveStream(bytes);
        result.isValid = true;
    }

    private static bool isListed(string? desc) => desc is { Length: >= MIN_DESC_LENGTH };

    private string? describe(string filename) => GameState.loadGameDesc(getReadStreamLocal(filename));

    private FileMgrResult describe(StoredFile file) =>
        new()
        {
            filename = file.name,
            timestamp = file.lastWritten,
            desc = describe(file.name),
        };
}
