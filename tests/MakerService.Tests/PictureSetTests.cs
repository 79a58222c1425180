/*
 * Draws the whole picture set into a temporary folder and compares it with the committed one, so a
 * change to the drawing code needs the committed files redrawn with it.
 */
using Railwright.MakerService.Pictures;

namespace Railwright.MakerService.Tests;

public sealed class PictureSetTests
{
    /// <summary>The committed pictures are the drawing command's output, so redrawing never changes them by surprise.</summary>
    [Fact]
    public void The_drawing_command_writes_the_committed_pictures_byte_for_byte()
    {
        var folder = Path.Combine(Path.GetTempPath(), "maker-pictures-" + Guid.NewGuid().ToString("N"));
        try
        {
            PictureSet.WriteAll(folder);

            var committed = Path.Combine(MakerServiceOptions.DefaultContentDirectory, "pictures");
            var drawn = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
            // Names are compared first, so a missing or extra file fails before any bytes are
            // read. Both lists are sorted because GetFiles promises no order.
            Assert.Equal(Directory.GetFiles(committed).Select(Path.GetFileName).Order(StringComparer.Ordinal), drawn);
            Assert.All(drawn, name => Assert.Equal(
                File.ReadAllBytes(Path.Combine(committed, name!)), File.ReadAllBytes(Path.Combine(folder, name!))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
