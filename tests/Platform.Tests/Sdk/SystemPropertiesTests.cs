/*
 * Checks the value of "os.arch": first the naming of each processor family, then what getProperty
 * returns with and without an override in the tuning file. A property other than the architecture,
 * here "user.home", gives null.
 */
using System.Runtime.InteropServices;

namespace Railwright.Platform.Tests.Sdk;

/// <summary>"os.arch" as a phone reports it, from the machine or from the stand-ins' tuning.</summary>
public sealed class SystemPropertiesTests : EngineTest
{
    [Theory]
    [InlineData(Architecture.X64, "x86_64")]
    [InlineData(Architecture.X86, "x86")]
    [InlineData(Architecture.Arm64, "aarch64")]
    [InlineData(Architecture.Arm, "armv7l")]
    public void The_machine_family_is_named_as_a_phone_names_it(Architecture machine, string reported) =>
        Assert.Equal(reported, SystemProperties.Name(machine));

    [Fact]
    public void The_tuning_file_replaces_the_machine_family_and_other_properties_are_absent()
    {
        Assert.Equal(SystemProperties.Name(RuntimeInformation.OSArchitecture), SystemProperties.getProperty("os.arch"));

        File.WriteAllText(StandInSettings.FilePath, """{ "native": { "osArch": "armv8l" } }""");
        // The first getProperty call came before the file was written, so the settings are
        // reloaded to bring in the override.
        StandInSettings.Reload();

        Assert.Equal("armv8l", SystemProperties.getProperty("os.arch"));
        Assert.Null(SystemProperties.getProperty("user.home"));
    }
}
