using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.UI;

namespace Mossbury.Game.Play.Tiles;

/// <summary>Builds a row of difficulty stars: five drawn stars side by side, the row centred on its object.</summary>
public static class StarRow
{
    /// <summary>The most stars a picture has.</summary>
    public const int StarCount = 5;

    public const string StarSprite = "icons/star";

    public static StageLevel Build(SceneObject parent, float starSide, float spacing)
    {
        var row = new SceneObject("Stars", parent);
        row.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(spacing * StarCount, starSide));
        var level = row.Add(new StageLevel { spacing = spacing });
        var sprite = SpriteLibrary.Find(StarSprite);
        for (var i = 0; i < StarCount; i++)
        {
            var star = new SceneObject($"Star {i + 1}", row);
            star.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(starSide));
            star.Add(new Image { Sprite = sprite, PreserveAspect = true, PointerTarget = false });
            level.starList.Add(star);
        }

        return level;
    }
}
