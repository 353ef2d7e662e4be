namespace Mossbury.Engine.Interface;

/// <summary>Something that knows the size it would like, for layout groups and size fitters.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    /// <summary>The height it would like at a given width (a wrapped text grows taller as it narrows).</summary>
    float PreferredHeightAt(float width);
}
