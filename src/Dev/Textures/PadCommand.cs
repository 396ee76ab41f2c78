/*
 * Converts each given picture so that its sides suit block compression, and saves the changed ones
 * as PNG files in a folder. Run checks the numbers, then passes each file's bytes through one
 * converter; a null answer means the picture already fits and gets no copy. With a multiple of 4
 * and no size, 101x64 becomes 104x64, while 100x64 is passed over.
 */
using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>Writes copies of pictures at sizes that compress well.</summary>
public static class PadCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the PNG files go." };
        // The parser itself turns down a path that does not exist, so Run is not reached with one.
        var pictures = new Argument<FileInfo[]>("PICTURE") { Arity = ArgumentArity.OneOrMore }.AcceptExistingOnly();
        var multiple = new Option<int>("--multiple")
        {
            Description = "What the sides are to be multiples of.",
            DefaultValueFactory = _ => 4,
        };
        var size = new Option<int?>("--size") { Description = "The longer side that they will be shrunk to." };
        var command = new Command("pad", "Pad pictures to sizes that compress well.")
        {
            folder,
            pictures,
            multiple,
            size,
        };
        command.SetAction(given =>
            Run(
                given.GetRequiredValue(folder),
                given.GetRequiredValue(pictures),
                given.GetValue(multiple),
                given.GetValue(size)
            )
        );
        return command;
    }

    private static int Run(DirectoryInfo folder, FileInfo[] pictures, int multiple, int? size)
    {
        // Without --size the comparison with null is false, so a missing size passes. A multiple
        // of 0 would divide by zero in the rounding.
        if (multiple < 1 || size < 1)
            return Work.Report("pictures: 0", ["--multiple and --size must be 1 or more."]);
        var converter = new SpriteCompressionResolutionConverter(multiple, size);
        List<string> faults = [];
        // The try sits inside the loop, so an unreadable picture adds a fault and the rest are
        // still converted.
        foreach (var picture in pictures)
            try
            {
                if (converter.Convert(File.ReadAllBytes(picture.FullName)) is { } png)
                    SaveTextureAsPNG(png, folder, picture.Name);
            }
            catch (Exception fault) when (fault is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                faults.Add($"{picture.Name}: {fault.Message}");
            }
        return Work.Report($"pictures: {pictures.Length}", faults);
    }

    /// <summary>
    /// The folder is made on the first save, so none appears when nothing needs changing. The
    /// extension follows the new format: "a.jpg" is saved as "a.png".
    /// </summary>
    private static void SaveTextureAsPNG(byte[] png, DirectoryInfo folder, string name)
    {
        folder.Create();
        var path = Path.Join(folder.FullName, Path.ChangeExtension(name, ".png"));
        File.WriteAllBytes(path, png);
        Console.WriteLine($"{png.Length / 1024}Kb was saved as: {path}");
    }
}
