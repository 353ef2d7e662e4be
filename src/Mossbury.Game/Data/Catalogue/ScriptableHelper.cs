using Mossbury.Engine.Storage;

namespace Mossbury.Game.Data.Catalogue;

/// <summary>
/// Packaged resources by name, as the in-house library asks for them. They are made by the authoring tools, never
/// by the running game, so a missing one cannot be created here.
/// </summary>
public static class ScriptableHelper
{
    public const string CreateUnavailable = "Create is not available outside of editor";

    /// <summary>The packaged resource "{path}/{filename}".</summary>
    /// <exception cref="InvalidOperationException">There is none.</exception>
    public static TextResource Load(string filename, string path)
    {
        var name = string.IsNullOrEmpty(path) ? filename : $"{path.TrimEnd('/')}/{filename}";
        return GameStorage.Current.Resources.TryLoadText(name) ?? Create(filename, path);
    }

    /// <exception cref="InvalidOperationException">Always: resources are made by the authoring tools.</exception>
    public static TextResource Create(string filename, string path) => throw new InvalidOperationException(CreateUnavailable);

    /// <summary>Does nothing: the game's resources are read-only while it runs.</summary>
    public static void Save(TextResource resource)
    {
    }
}
