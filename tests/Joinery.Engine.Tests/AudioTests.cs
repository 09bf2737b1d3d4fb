/*
 * Checks sound on two levels: what a SoundSource asks of its voices as time passes, and what
 * samples the Mixer makes of a voice. The first tests read the voices that the headless host
 * records. The others hand the newest voice to a real mixer through StartMixing and measure its
 * output with Energy, while decoding errors gather in a shared list.
 */
namespace Joinery.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly SoundClip effect = SoundClip.Load("Sounds/Effect/Bomb")!;
    private readonly SoundClip music = SoundClip.Load("Sounds/Effect/HomeBackground")!;
    private readonly HeadlessHost host = new();
    private readonly SoundSource source = Scenes.Persistent.Child("Source").Add(new SoundSource());
    private readonly List<Exception> faults = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_source_plays_for_the_length_of_its_clip_not_counting_pauses()
    {
        source.Clip = effect;
        source.Play();
        host.Run(effect.Length / 2);
        source.Pause();
        host.Run(effect.Length);
        Assert.False(source.IsPlaying);

        source.Play();
        // The pause lasted a whole clip length and must not count, so the source still plays 0.05
        // seconds before its end and is done 0.05 seconds after it.
        host.Run((effect.Length / 2) - 0.05);
        Assert.True(source.IsPlaying);
        host.Run(0.1);
        Assert.False(source.IsPlaying);
        // Resuming goes on with the same voice, and running out is not the same as being stopped.
        Assert.False(Assert.Single(host.Audio.Voices).IsStopped);
    }

    [Fact]
    public void Voices_follow_their_source_and_the_global_settings()
    {
        (source.Clip, source.Loop, source.Volume, Sound.Volume) = (music, true, 0.5f, 0.5f);
        source.Play();
        source.PlayOneShot(effect, 0.5f);
        // A missing clip loads as null, and playing it adds no voice.
        source.PlayOneShot(SoundClip.Load("Sounds/Effect/Missing"));
        var voices = host.Audio.Voices;
        // Volumes multiply: 0.5 * 0.5 = 0.25 for the clip, and half of that, 0.125, for the
        // one-shot, which does not take over the source's loop.
        Assert.Equal([(0.25f, true), (0.125f, false)], voices.Select(voice => (voice.Volume, voice.Loop)));

        (source.Mute, Sound.Paused) = (true, true);
        host.Step();
        Assert.All(voices, voice => Assert.True(voice is { Volume: 0, IsPaused: true }));

        // A new clip stops the source's own voice but lets the one-shot ring on until the node is
        // destroyed.
        source.Clip = effect;
        Assert.Equal([true, false], voices.Select(voice => voice.IsStopped));
        source.Node.Destroy();
        Assert.True(voices[1].IsStopped);
    }

    [Theory]
    [InlineData("Bomb", false)]
    [InlineData("Bomb", true)]
    [InlineData("HomeBackground", true)]
    public void The_mixer_plays_a_clip_once_or_round_and_round_until_it_is_stopped(string name, bool loop)
    {
        var clip = SoundClip.Load("Sounds/Effect/" + name)!;
        (source.Clip, source.Loop, source.Volume) = (clip, loop, 0.5f);
        var mixer = StartMixing();

        var first = Energy(mixer, clip.Length);
        Assert.True(first > 1);
        // The second stretch starts where the first ended, so a loop repeats the same energy and a
        // single play gives silence.
        Assert.Equal(loop ? 1 : 0, Energy(mixer, clip.Length) / first, tolerance: 0.01);

        source.Stop();
        // Mixes past a short stretch in which a stopped voice may still sound, before exact
        // silence is required.
        Energy(mixer, 0.01f);
        Assert.Equal(0, Energy(mixer, 0.2f));
        Assert.Empty(faults);
    }

    [Fact]
    public void A_damaged_clip_is_reported_and_stays_silent()
    {
        var file = Path.GetTempFileName();
        // The text opens with the marker of an Ogg page but has no valid page behind it.
        File.WriteAllText(file, "OggS, but not for long");
        source.Clip = SoundClip.FromFile(file);

        var mixer = StartMixing();
        File.Delete(file);

        Assert.Equal(0, Energy(mixer, 0.1f));
        Assert.Single(faults);
    }

    private Mixer StartMixing()
    {
        var mixer = new Mixer((_, fault) => faults.Add(fault));
        source.Play();
        // Waits for the start to finish, so that mixing begins with the clip ready or its fault
        // already listed.
        mixer.StartAsync(host.Audio.Voices[^1]).Wait();
        return mixer;
    }

    private static double Energy(Mixer mixer, float seconds)
    {
        // Each call moves the mixer on by this many frames, so calls in a row measure consecutive
        // stretches.
        var frames = new Vector2[(int)Math.Round(seconds * Mixer.SampleRate)];
        mixer.Mix(frames);
        return frames.Sum(frame => (double)frame.LengthSquared());
    }
}
