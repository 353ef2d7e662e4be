using Mossbury.Engine;
using Mossbury.Game.Data;

namespace Mossbury.Game.Services;

/// <summary>The settings of the device services for the current run; until the host gives its own, none is set.</summary>
public static class ServiceSettings
{
    public const string DefaultCloudFolderName = "cloud";

    private static readonly RunLocal<Slot> Installed = new(() => new Slot());

    public static IServiceSettings Current => Installed.Value.Settings;

    /// <summary>Makes these the settings of the current run.</summary>
    public static void Use(IServiceSettings settings) => Installed.Value.Settings = settings ?? throw new ArgumentNullException(nameof(settings));

    /// <summary>The folder saved games live in.</summary>
    public static string CloudFolder => Current.CloudFolder ?? Path.Combine(GameStorage.Current.Data.Path, DefaultCloudFolderName);

    private sealed record Unset(string? CloudFolder = null, Uri? ProbeUrl = null, Uri? StoreUrl = null) : IServiceSettings;

    private sealed class Slot
    {
        public IServiceSettings Settings { get; set; } = new Unset();
    }
}
