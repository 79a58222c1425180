using Railwright.Platform.Web;

namespace Railwright.Game.Shell;

/// <summary>
/// One picture fetched into the data folder, whole and decodable or not at all: the download lands
/// beside its destination, is decoded once it has come, and only a picture takes the destination's
/// place; anything else (cut short, not a picture, an error answer) leaves the old file as it was.
/// A routine waits on it with <c>yield return</c> and reads <see cref="error"/>. The decoding runs on
/// the main thread (a few tens of milliseconds, during the start-up), so a host that steps frames
/// faster than real time waits for it as it waits for the request.
/// </summary>
public sealed class PictureDownload : CustomYieldInstruction
{
    public const float TimeoutS = 30f;

    private readonly WebRequest request;
    private readonly string destination;
    private readonly string arrived;
    private bool checkedPicture;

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

    public override bool keepWaiting
    {
        get
        {
            if (!request.isDone)
                return true;
            if (!checkedPicture)
            {
                checkedPicture = true;
                error = request.error ?? Check();
            }
            return false;
        }
    }

    private string? Check()
    {
        try
        {
            var bytes = File.ReadAllBytes(arrived);
            if (WebImage.Decode(bytes, Path.GetFileName(destination), out var problem) is null)
                return problem;
            File.Move(arrived, destination, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        finally
        {
            File.Delete(arrived);
        }
    }
}
