using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;
using SkiaSharp;

namespace Mossbury.Authoring.Drawings;

/// <summary>A baked picture file seen as a drawing: each cell in its palette colour, cells without colour empty.</summary>
public static class PictureFile
{
    public const string Extension = ".json";

    /// <exception cref="InvalidDataException">The file is not a picture.</exception>
    public static (CellImage Cells, PixelMapData Picture) Load(string path)
    {
        var picture = PixelMapDataLoader.Parse(new Engine.Storage.TextResource(Path.GetFileNameWithoutExtension(path), path, File.ReadAllText(path)));
        if (picture.Size is not { x: > 0, y: > 0 })
        {
            throw new InvalidDataException($"{path}: not a picture file (it has no \"size\")");
        }

        picture.ParseInfo();
        return (ToCells(picture), picture);
    }

    /// <summary>The picture's colours, top row first as a drawing has them.</summary>
    public static CellImage ToCells(PixelMapData picture)
    {
        var cells = new CellImage(picture.Width, picture.Height);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var number = picture.GetColorNumber(x, y);
                if (number != Grid.None)
                {
                    var color = picture.ColorInfos[number].Color;
                    cells[x, picture.Height - 1 - y] = new SKColor(color.R, color.G, color.B, color.A);
                }
            }
        }

        return cells;
    }
}
