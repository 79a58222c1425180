/*
 * Checks DownloadPath.Inside from both sides: an accepted name comes back as a full path directly
 * under the folder, a refused one as null.
 */
namespace Railwright.Platform.Tests.Web;

/// <summary>A file name from a server's text stays inside its folder, or is refused.</summary>
public sealed class DownloadPathTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "railwright-cache");

    /// <summary>
    /// One leading slash is dropped, so "/kestrel_ad.jpg" gives "kestrel_ad.jpg"; the result must
    /// be absolute.
    /// </summary>
    [Theory]
    [InlineData("/kestrel_ad.jpg", "kestrel_ad.jpg")]
    [InlineData("AD0.jpg", "AD0.jpg")]
    [InlineData("AD12_I.png", "AD12_I.png")]
    public void A_plain_name_lands_in_the_folder(string name, string file) =>
        Assert.Equal(Path.Combine(Path.GetFullPath(Folder), file), DownloadPath.Inside(Folder, name));

    /// <summary>
    /// Two leading slashes are refused though one is accepted, and backslashes and drive colons are
    /// refused on any platform.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("..")]
    [InlineData("../settings.db")]
    [InlineData("/../../etc/passwd")]
    [InlineData("//etc/passwd")]
    [InlineData("sub/AD0.jpg")]
    [InlineData("..\\AD0.jpg")]
    [InlineData("C:AD0.jpg")]
    [InlineData(".hidden")]
    [InlineData("AD0.jpg\0.png")]
    public void A_name_with_a_folder_part_a_root_or_a_climb_is_refused(string name) =>
        Assert.Null(DownloadPath.Inside(Folder, name));
}
