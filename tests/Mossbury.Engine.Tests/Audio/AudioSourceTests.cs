/*
 * Plays short fixture sounds through AudioSource and measures what the mixer puts out. Most tests
 * start a recording on Mixer.Current, play something, let time pass with host.Wait and take the
 * recording, then compare its level (Rms), silence (Peak) or pitch (Sounds.Crossings) with values
 * worked out from the fixture. The recording must begin before playback so that its start time can
 * serve as zero. Measuring windows keep a small distance from each change, so that the edges do
 * not blur the result.
 */
using Mossbury.Engine.Audio;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void A_one_shot_sounds_at_the_source_volume_for_the_length_of_its_clip_and_is_logged()
    {
        AudioSource? source = null;
        using var host = Stage.Empty(() => source = new SceneObject("effects").Add(new AudioSource { Volume = 0.8f }));
        var tone = Sounds.Tone();
        host.Inside(() =>
        {
            Mixer.Current.StartRecording();
            source!.PlayOneShot(tone, 0.5f);
        });
        host.Wait(0.2f);
        Assert.True(host.Inside(() => source!.IsPlaying));
        host.Wait(0.2f);
        var recording = host.Inside(() => Mixer.Current.TakeRecording());
        // The mixer's log gives the moment the sound began, and the windows below are counted from
        // there. The logged volume is the product of source and one-shot, 0.8 × 0.5 = 0.4.
        var start = host.Inside(() => Mixer.Current.Starts[^1]);

        // A sine at half level has an RMS of 0.5 / sqrt 2; the source and the one-shot take 0.8 and 0.5 of it.
        Assert.Equal(0.5 / Math.Sqrt(2) * 0.4, recording.Rms(start.Time + 0.02, start.Time + 0.23), 2);
        // The tone lasts 0.25 s and 0.4 s have passed, so everything from 0.26 s on must be
        // exactly silent.
        Assert.Equal(0, recording.Peak(start.Time + 0.26, recording.StartTime + recording.Seconds));
        Assert.False(host.Inside(() => source!.IsPlaying));
        Assert.Equal(("tone", true, 0.4f), (start.Clip, start.OneShot, start.Volume));
        Assert.Equal(0.25f, tone.Length, 2);
        Assert.Equal((1, 22050), (tone.Channels, tone.SampleRate));
    }

    [Fact]
    public void Pitch_resamples_so_a_higher_pitch_is_shorter_and_higher()
    {
        AudioSource? source = null;
        using var host = Stage.Empty(() => source = new SceneObject("effects").Add(new AudioSource { Pitch = 2f }));
        host.Inside(() =>
        {
            Mixer.Current.StartRecording();
            source!.Clip = Sounds.Tone();
            source.Play();
        });
        host.Wait(0.1f);
        // At double pitch the quarter second shrinks to 0.125 s: still sounding at 0.1 s, over at
        // 0.15 s.
        Assert.True(host.Inside(() => source!.IsPlaying));
        host.Wait(0.05f);
        var recording = host.Inside(() => Mixer.Current.TakeRecording());

        Assert.False(host.Inside(() => source!.IsPlaying));
        // 440 Hz becomes 880 Hz, and a sine changes sign twice in each period, which makes 1760
        // crossings a second.
        Assert.InRange(Sounds.Crossings(recording.Window(recording.StartTime + 0.01, recording.StartTime + 0.11)), 1740, 1780);
    }

    [Fact]
    public void Pause_holds_the_place_loop_goes_on_past_the_end_and_volume_reaches_what_already_sounds()
    {
        AudioSource? source = null;
        using var host = Stage.Empty(() => source = new SceneObject("music").Add(new AudioSource { Loop = true }));
        host.Inside(() =>
        {
            Mixer.Current.StartRecording();
            source!.Clip = Sounds.Tone();
            source.Play();
        });
        host.Wait(0.1f);
        host.Inside(() => source!.Pause());
        var held = host.Inside(() => source!.Time);
        host.Wait(0.5f);
        Assert.Equal(held, host.Inside(() => source!.Time));
        Assert.False(host.Inside(() => source!.IsPlaying));
        host.Inside(() => source!.Resume());
        // Playback resumes 0.1 s into a clip of 0.25 s, so it reaches the end after 0.15 s, and
        // only the loop can keep it sounding for the remaining 0.25 s.
        host.Wait(0.4f);
        Assert.True(host.Inside(() => source!.IsPlaying));
        host.Inside(() => source!.Volume = 0.25f);
        host.Wait(0.2f);
        host.Inside(() => source!.Stop());
        host.Wait(0.1f);
        var recording = host.Inside(() => Mixer.Current.TakeRecording());
        var t0 = recording.StartTime;

        Assert.Equal(0.1f, held, 2);
        // Counted from the start, the tone sounds until 0.1 s, is paused until 0.6 s, plays at
        // full volume until 1.0 s and at a quarter until 1.2 s, and is then stopped. Each window
        // below lies 0.02 s inside one of these stretches.
        Assert.Equal(0, recording.Peak(t0 + 0.12, t0 + 0.58));
        Assert.Equal(0.5 / Math.Sqrt(2), recording.Rms(t0 + 0.62, t0 + 0.98), 2);
        Assert.Equal(0.5 / Math.Sqrt(2) * 0.25, recording.Rms(t0 + 1.02, t0 + 1.18), 2);
        Assert.Equal(0, recording.Peak(t0 + 1.22, t0 + 1.3));
        Assert.False(host.Inside(() => source!.IsPlaying));
    }

    [Fact]
    public void A_source_whose_object_goes_away_falls_silent()
    {
        AudioSource? source = null;
        // A looping source does not end by itself, so the drop from one sounding voice to none
        // must come from the destruction.
        using var host = Stage.Empty(() => source = new SceneObject("ambience").Add(new AudioSource { Loop = true }));
        host.Inside(() =>
        {
            source!.Clip = Sounds.Tone();
            source.Play();
        });
        host.Step(2);
        Assert.Equal(1, host.Inside(() => Mixer.Current.Sounding));

        host.Inside(() => source!.Object.Destroy());
        host.Step();

        Assert.Equal(0, host.Inside(() => Mixer.Current.Sounding));
    }

    [Fact]
    public void Long_music_streams_from_a_background_decoder_and_mixing_allocates_nothing()
    {
        AudioSource? music = null;
        AudioSource? effects = null;
        using var host = Stage.Empty(() =>
        {
            music = new SceneObject("music").Add(new AudioSource());
            effects = new SceneObject("effects").Add(new AudioSource());
        });
        var hum = Sounds.Hum();
        Assert.True(hum.IsStreamed);
        Assert.Equal(12f, hum.Length, 1);
        host.Inside(() =>
        {
            Mixer.Current.StartRecording();
            music!.Clip = hum;
            music.Play();
        });
        host.Wait(1f);
        var recording = host.Inside(() => Mixer.Current.TakeRecording());
        Assert.Equal(0.25 / Math.Sqrt(2), recording.Rms(recording.StartTime + 0.1, recording.StartTime + 0.9), 2);
        // The hum is 220 Hz, hence about 440 sign changes a second. A gap or a repeated block in
        // the stream would also disturb the level measured above.
        Assert.InRange(Sounds.Crossings(recording.Window(recording.StartTime + 0.1, recording.StartTime + 0.9)), 430, 450);
        Assert.Equal(1f, host.Inside(() => music!.Time), 1);

        // The device's audio thread calls Mix; here the test stands in for it.
        var allocated = host.Inside(() =>
        {
            var mixer = Mixer.Current;
            mixer.AttachDevice();
            // With the tone looping beside the hum, the measured blocks mix a clip held in memory
            // and a streamed one together.
            effects!.Loop = true;
            effects.Clip = Sounds.Tone();
            effects.Play();
            var block = new float[1024];
            // One block is mixed before counting, so that first-time work stays out of the figure,
            // and the pause gives the background decoder time to get ahead. What the decoder
            // allocates on its own thread is not counted.
            mixer.Mix(block);
            Thread.Sleep(50);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                mixer.Mix(block);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, allocated);
        Assert.True(host.Inside(() => music!.IsPlaying));
    }

    [Fact]
    public void A_damaged_sound_file_gets_a_clear_message_and_spoils_only_itself()
    {
        var folder = Directory.CreateTempSubdirectory("mossbury-sounds-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "Menu_7.ogg"), Sounds.ToneBytes);
            // One file is cut off after 200 bytes and the next is no sound at all; both must give
            // the same kind of message, while the whole file beside them still loads.
            File.WriteAllBytes(Path.Combine(folder, "Wind.ogg"), Sounds.ToneBytes[..200]);
            File.WriteAllText(Path.Combine(folder, "Cat.ogg"), "not a sound");
            using var host = Stage.Empty();

            var problems = host.Inside(() => AudioClips.LoadFolder(folder));

            Assert.Equal(2, problems.Count);
            Assert.All(problems, message => Assert.Contains("is not an Ogg Vorbis file", message, StringComparison.Ordinal));
            Assert.Contains(problems, message => message.Contains("\"Cat\"", StringComparison.Ordinal));
            // Clips are found by file name without the extension.
            Assert.NotNull(host.Inside(() => AudioClips.Find("Menu_7")));
            Assert.Null(host.Inside(() => AudioClips.Find("Cat")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
