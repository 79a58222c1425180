using Railwright.Platform.Hosting.Raylib;

namespace Railwright.Platform.Tests.Audio;

/// <summary>Quieting ALSA never fails where there is no ALSA to quiet.</summary>
public sealed class AlsaErrorsTests
{
    [Theory]
    [InlineData("libasound-absent.so.2")]
    [InlineData("libc.so.6")]
    public void Without_the_library_or_its_hook_nothing_is_changed_and_nothing_throws(string library) =>
        Assert.False(AlsaErrors.Redirect(library));
}
