using Railwright.Platform.Web;

namespace Railwright.Game.Shell;

/// <summary>
/// One picture fetched into the data folder, whole and decodable or not at all: the download lands
/// beside its destination, is decoded once it has come, and only a picture takes the destination's
/// place; anything else (cut short, not a picture, an error answer) leaves the old file as it was.
/// A routine waits on it with <c>yield return</c> and reads <see cref="error"/> and <see cref="picture"/>.
/// The check (a decode of a few tens of milliseconds, during the start-up) runs on a worker thread, so
/// the frames go on meanwhile.
/// </summary>
public sealed class PictureDownload : CustomYieldInstruction
{
    public const float TimeoutS = 30f;

    private readonly WebRequest request;
    private readonly string destination;
    private readonly string arrived;
    private WorkerTask<(Texture2D? picture, string? problem)>? check;
    private bool over;

    private PictureDownload(string link, string destination)
    {
        this.destination = destination;
        arrived = destination + ".unchecked";
        request = WebRequest.Download(link, arrived);
        request.timeoutS = TimeoutS;
        request.SendWebRequest();
    }

    /// <summary>Starts fetching <paramref name="link"/> into <paramref name="destination"/>.</summary>
    public static PictureDownload Start(string link, string destination) => new(link, destination);

    public string url => request.url;

    /// <summary>Why the picture did not arrive, or null once it is in place; read it when the wait is over.</summary>
    public string? error { get; private set; }

    /// <summary>The picture as it was checked, once it is in place: no need to decode its file again.</summary>
    public Texture2D? picture { get; private set; }

    public override bool keepWaiting
    {
        get
        {
            if (over)
                return false;
            if (!request.isDone)
                return true;
            if (request.error is { } failed)
                return End(null, failed);
            check ??= new WorkerTask<(Texture2D?, string?)>(Check);
            return check.keepWaiting || End(check.result.picture, check.result.problem);
        }
    }

    private bool End(Texture2D? checkedPicture, string? problem)
    {
        (picture, error, over) = (checkedPicture, problem, true);
        return false;
    }

    // On the worker thread.
    private (Texture2D?, string?) Check()
    {
        try
        {
            var bytes = File.ReadAllBytes(arrived);
            if (WebImage.Decode(bytes, Path.GetFileName(destination), out var problem) is not { } decoded)
                return (null, problem);
            File.Move(arrived, destination, overwrite: true);
            return (decoded, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
        finally
        {
            File.Delete(arrived);
        }
    }
}
