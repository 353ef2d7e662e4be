namespace Mossbury.Authoring.Checking;

/// <summary>The countable bars of the art direction, per chapter: picture sizes and colour counts.</summary>
/// <param name="SingleSides">The cells a side a single picture may have; null where the chapter has none.</param>
/// <param name="StorySide">The side of the chapter's square story pictures.</param>
/// <param name="Colours">The colours a picture of the chapter may have.</param>
public sealed record ChapterRules(int Chapter, (int Min, int Max)? SingleSides, int StorySide, (int Min, int Max) Colours)
{
    /// <summary>A part of a story picture is played alone, so it needs at least this many colours.</summary>
    public const int PartMinColours = 6;

    /// <summary>No colour may cover more than this share of a part's cells.</summary>
    public const double PartMaxColourShare = 0.55;

    /// <summary>Any two colours of a picture are told apart on the swatches at this CIE76 distance or more.</summary>
    public const float MinColourDistance = 6f;

    public static readonly IReadOnlyList<ChapterRules> All =
    [
        new(1, (14, 24), 48, (4, 12)),
        new(2, (22, 32), 56, (6, 16)),
        new(3, (28, 40), 64, (8, 20)),
        new(4, (32, 48), 72, (10, 26)),
        new(5, (40, 56), 80, (12, 32)),
        new(6, null, 120, (1, 40)),
    ];

    public static ChapterRules? Of(int chapter) => All.FirstOrDefault(rules => rules.Chapter == chapter);
}
