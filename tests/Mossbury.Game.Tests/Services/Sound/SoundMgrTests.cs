/*
 * Checks the sound manager through what can be observed: the name of the track playing, the effect
 * sources, the number of sounds the mixer has started and the vibrations the host received. The
 * manager is there even when the scene is empty, so most tests show nothing and take
 * SoundMgr.Instance. Settings are prepared before the game starts, and calls go through
 * game.Inside.
 */
using Mossbury.Engine.Audio;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Services.Sound;

public sealed class SoundMgrTests
{
    [Fact]
    public void The_playlist_plays_the_switched_on_tracks_in_order_and_moves_on_when_one_ends()
    {
        // Tracks are named from 1 while the switches count from 0: the ones on at 1 and 3 are
        // track-2 and track-4, and track-3 must be skipped.
        using var game = TestGame.Showing(() => { }, prepare: data => data.Settings!.Bgm = [false, true, false, true, false]);
        var sound = game.Inside(() => SoundMgr.Instance!);
        game.Inside(() => sound.OnUseBgmChanged(true));
        Assert.Equal("track-2", game.Inside(() => sound.GetPlayingBgmName()));

        // The track comes to its end: the source holds its clip and has stopped sounding.
        game.Inside(() => sound.bgmSource!.Stop());
        game.Wait(1.2f);
        Assert.Equal("track-4", game.Inside(() => sound.GetPlayingBgmName()));

        // Switching a track restarts from the first one on, even while a later one plays.
        game.Inside(() => sound.OnUseBgmChanged(true));
        Assert.Equal("track-2", game.Inside(() => sound.GetPlayingBgmName()));

        game.Inside(() => sound.PauseBgm());
        // A paused source is silent just as an ended one is. This wait is longer than the 1.2
        // seconds in which the playlist moved on above, so a pause mistaken for an end would show
        // as track-4.
        game.Wait(1.5f);
        Assert.Equal("track-2", game.Inside(() => sound.GetPlayingBgmName()));
        Assert.False(game.Inside(() => sound.IsPlayBgm()));
    }

    [Fact]
    public void A_new_effect_leaves_the_volume_of_effects_still_sounding_alone()
    {
        using var game = TestGame.Showing(() => { });
        var sound = game.Inside(() => SoundMgr.Instance!);
        game.Inside(() => sound.PlayEfx("intro-floating-in-the-air", 1f, fadeIn: true, duration: 2f));
        // Outlasts the two-second fade, so the music has reached its full volume before the other
        // effects start.
        game.Wait(2.1f);
        // Single also fails unless exactly one effect is sounding, so this is surely the music
        // started above.
        var music = game.Inside(() => sound.efxSources.Single(source => source.IsPlaying));

        game.Inside(() => sound.PlayEfx("Cat2", 0.75f, fadeIn: false, duration: 1f));
        game.Inside(() => sound.PlayEfx("KeyboardTyping", 1f, fadeIn: true, duration: 1f));
        game.Step();

        // Two effects have just started, one of them fading in; a fade or volume applied to all
        // sources would pull the music away from 1.
        Assert.Equal(1f, game.Inside(() => music.Volume));
        Assert.Equal(3, game.Inside(() => sound.efxSources.Count(source => source.IsPlaying)));
    }

    [Fact]
    public void Switched_off_effects_music_and_haptics_stay_silent_and_still()
    {
        using var game = TestGame.Showing(() => { }, prepare: data =>
        {
            data.Settings!.EffectSound = false;
            data.Settings.BgmPlay = false;
            data.Settings.Haptic = false;
        });
        var sound = game.Inside(() => SoundMgr.Instance!);
        // Only the difference counts, so sounds started while the game came up do not disturb the
        // check.
        var before = game.Inside(() => Mixer.Current.Starts.Count);

        game.Inside(() =>
        {
            sound.PlayButtonEfx();
            sound.PlayEfx("Wind", 1f, fadeIn: true, duration: 1f);
            // Passing true does not override the player's choice: with BgmPlay off, no track may
            // start.
            sound.OnUseBgmChanged(true);
            sound.PlayEndingBg("outro-map-of-the-heart", 1f, fadeIn: true, duration: 1.5f);
            VibrateHelper.Vibrate();
            VibrateHelper.VibrateWrong();
        });
        game.Step();

        Assert.Equal(before, game.Inside(() => Mixer.Current.Starts.Count));
        Assert.Empty(game.Host.Vibrations);

        // Turning the switch on in the running game must take effect at the next call. The single
        // entry also shows that the host does record vibrations and that the earlier calls were
        // dropped, not kept for later.
        game.Inside(() => Mossbury.Game.Data.GameHelper.gameData!.Settings!.Haptic = true);
        game.Inside(VibrateHelper.VibrateWrong);
        Assert.Equal([45], game.Host.Vibrations);
    }

    [Fact]
    public void A_second_sound_manager_in_a_later_scene_removes_itself_without_sources()
    {
        using var game = TestGame.Showing(() => { });
        var first = game.Inside(() => SoundMgr.Instance!);
        // The second manager sits on an object with a name of its own, so the test can tell
        // afterwards whether the whole object went.
        game.Inside(() => SceneManager.Current.Register("Later", () => new SceneObject("Copy").Add(new SoundMgr())));
        game.Inside(() => SceneManager.Current.Load("Later"));
        game.Step(2);

        // The first manager must outlive the change of scene and still be the shared instance, not
        // be replaced by the newcomer.
        Assert.Same(first, game.Inside(() => SoundMgr.Instance));
        Assert.Null(game.Inside(() => SceneManager.Current.FindObject("Copy")));
    }
}
