using System.Xml;

namespace Mossbury.Authoring.Drawings;

/// <summary>Reads either kind of drawing source.</summary>
public static class DrawingFile
{
    public const string SvgExtension = ".svg";
    public const string GridExtension = ".grid";

    /// <exception cref="InvalidDataException">The drawing is malformed; the message names the file and the fault.</exception>
    public static CellImage Load(string path)
    {
        try
        {
            return Path.GetExtension(path) == GridExtension ? GridDrawing.Parse(File.ReadAllText(path)) : SvgDrawing.Load(path);
        }
        catch (Exception error) when (error is InvalidDataException or XmlException or IOException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}
