/*
 * Builds the board from PictureInfo in the order OnStart calls it: textures, picture area, palette
 * strips. The textures come first because the area step ends in the mini-map's Init, which reads
 * them, and because selecting a colour picks its texture from the same list.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Game.Play.Palette;

namespace Mossbury.Game.Play.Board;

// Building the board from the chosen picture: its textures, its area and its palette strips.
public sealed partial class PlayController
{
    private void SetUpTextures()
    {
        // The order of the list is fixed by the texture properties: mask, greyscale, coloured,
        // then from index 3 one selection texture per colour number.
        _gameTextures.AddRange(TextureUtils.LoadGameTextures(PictureInfo, GRAYSCALE_COLOR_ALPHA, SELECTION_COLOR_ALPHA, INCORRECT_COLOR_ALPHA));
        if (_maskImage is not null)
        {
            _maskImage.Texture = MaskTexture;
        }

        if (_grayscaleImage is not null)
        {
            _grayscaleImage.Texture = GrayscaleTexture;
        }

        if (_selectionImage is not null && _gameTextures.Count > 3)
        {
            _selectionImage.Texture = SelectionTexture;
        }

        if (_coloredImage is not null)
        {
            _coloredImage.Texture = ColoredTexture;
        }

        if (myColorNumbersText?.text is { } text)
        {
            text.FontSize = FONT_SIZE;
            numbersTextColor = text.Color;
            // BuildMesh takes the first ten glyphs as digits 0 to 9, so this order must stay.
            text.Value = "0123456789";
            text.HorizontalOverflow = HorizontalOverflow.Overflow;
            text.VerticalOverflow = VerticalOverflow.Overflow;
            myColorNumbersText.LetterSpacing = 2;
            var rect = myColorNumbersText.Rect;
            // Pinned to the picture's top-left corner with no size, which is the origin SetWindow
            // measures its offsets from.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
            rect.SizeDelta = Vector2.Zero;
        }
    }

    private void SetUpPictureArea()
    {
        var view = zoomController!.ScrollContent.size;
        var w = Math.Max(1, PictureInfo.Width);
        var h = Math.Max(1, PictureInfo.Height);
        var picture = pictureContent!.rt;
        picture.SizeDelta = new Vector2(MAX_CELL_SIZE * w, MAX_CELL_SIZE * h);
        // The tighter side decides, capped at 18 / 35. For 100 × 100 cells in a 1000 × 1200 view,
        // 950 / 3500 gives about 0.271, a cell of 9.5 units.
        var scale = MathF.Min(
            MathF.Min((view.X - 2 * EDDGE_PADDING) / (MAX_CELL_SIZE * w), (view.Y - 2 * EDDGE_PADDING) / (MAX_CELL_SIZE * h)),
            MathF.Min(1f, MAX_STARTING_CELL_SIZE / MAX_CELL_SIZE));
        picture.Scale = new Vector2(scale, scale);
        pictureContent.initScale = new Vector3(scale, scale, 1);

        // The zoomable content is the picture itself, so the pan limits and the mini-map follow the picture.
        var content = zoomController.ContentRectT;
        content.SizeDelta = picture.SizeDelta * scale;
        // Cancels the start scale so that the largest cell is 70 units for any picture: at 0.271
        // the limit is about 7.37, and 9.5 × 7.37 is 70.
        zoomController.MaxZoom = MAX_CELL_SIZE_ZOOM / MAX_CELL_SIZE / scale;
        zoomController.KeepInScrollArea();

        if (myColorNumbersText is not null)
        {
            myColorNumbersText.PictureInfo = PictureInfo;
        }

        UpdateNumbers();
        gridLineController?.SetupGridLines(PictureInfo, MAX_CELL_SIZE);
        gridLineController?.SetGridAlpha(0);
        // Taken once the fit is final; OnZoomed fades the preview from this size.
        startCellSize = GetCellSize();
        miniMap?.Init();
    }

    private void SetUpPalettes()
    {
        foreach (var strip in Strips())
        {
            strip.SetUp(PictureInfo);
            // Subscribed before the first selection below, so that the board can hear it.
            strip.OnColorSelected += OnColorSelected;
            strip.UnCompletedColorSelected();
        }
    }

    /// <summary>
    /// Gives a strip held by both fields once, which avoids a double set-up and subscription.
    /// </summary>
    private IEnumerable<ColorPaletteController> Strips()
    {
        if (portraitPaletteController is { } portrait)
        {
            yield return portrait;
        }

        if (landPaletteController is { } landscape && landscape != portraitPaletteController)
        {
            yield return landscape;
        }
    }
}
