using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Home;

/// <summary>The fog rolls in once four houses can be painted; before that the hill is clear.</summary>
public sealed class FogController : Component
{
    public const int FogFromPlayableChapters = 4;

    public HomeFog[] fogs = [];

    protected override void OnStart()
    {
        if (Data.GameHelper.GetPlayableChapterNum() < FogFromPlayableChapters)
        {
            Object.SetActive(false);
            return;
        }

        foreach (var fog in fogs)
        {
            fog.Play();
        }
    }
}
