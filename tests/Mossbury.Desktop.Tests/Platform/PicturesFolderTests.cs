using Mossbury.Desktop.Platform;
using Mossbury.Desktop.Tests.Support;

namespace Mossbury.Desktop.Tests.Platform;

public class PicturesFolderTests
{
    [LinuxTheory]
    [InlineData("/srv/pics", "/home/ada/Bilder", "/srv/pics")]
    [InlineData(null, "/home/ada/Bilder\n", "/home/ada/Bilder")]
    // The tool answers the home folder itself when no pictures folder is set up.
    [InlineData(null, "/home/ada\n", "/home/ada/Pictures")]
    [InlineData(null, null, "/home/ada/Pictures")]
    // Relative answers are not folders anyone set up.
    [InlineData("pics", "Bilder", "/home/ada/Pictures")]
    public void On_Linux_the_gallery_follows_the_XDG_pictures_folder(string? variable, string? toolAnswer, string expected)
    {
        var variables = new Dictionary<string, string?> { ["XDG_PICTURES_DIR"] = variable, ["HOME"] = "/home/ada" };

        Assert.Equal(expected, PicturesFolderLocation.Resolve(name => variables.GetValueOrDefault(name), () => toolAnswer));
    }
}
