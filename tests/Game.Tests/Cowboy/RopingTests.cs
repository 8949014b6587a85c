/*
 * Tests the roping game by building a small scene in code and running it frame by frame on a
 * headless host. Each test makes its own RopingScene, which stores the volumes, creates the audio
 * manager, rope and animals, and runs one frame before the test looks at anything. The tests then
 * either move time forward or invoke the rope's callbacks directly, and read the result from the
 * animals' positions and states or from the engine's log of played sounds. Positions are compared
 * with a tolerance, because movement adds up in floats.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Audio;
using DavoZadevor.Engine.UI;
using Tovik.Cowboy;
using ClawSounds = Tovik.Claw.ClawSounds;

namespace Tovik.Tests.Cowboy;

/// <summary>
/// The engine's world, the audio history and the saved user data are static, and xUnit runs the
/// tests of one collection one after another, so sharing this collection name keeps them from
/// changing each other's state.
/// </summary>
[Collection("Game")]
public sealed class RopingTests
{
    private const int Animals = 4;

    /// <summary>A roping scene put together by hand, as no scene of the game holds one: a row of animals, the rope and the sounds.</summary>
    private sealed class RopingScene : IDisposable
    {
        /// <summary>
        /// Created by the field initializer, so the clock and engine are ready before the
        /// constructor body saves data and adds objects; disposing the scene disposes this.
        /// </summary>
        private readonly TestGame game = new(new DateTime(2025, 3, 1, 10, 0, 0, DateTimeKind.Utc));

        public RopingScene(float sound = 1f, float music = 1f)
        {
            // The volumes are saved before any component exists, so that code reading them at
            // start-up finds the values of the test.
            new UserData { sound = sound, music = music }.Save();
            using (World.Current.Building())
            {
                var audio = new SceneObject("Audio").AddComponent<AudioManager>();
                audio.sfxSource = audio.Owner.AddComponent<AudioSource>();
                audio.bgmSource = audio.Owner.AddComponent<AudioSource>();
                audio.bgmSource.Clip = ClawSounds.Move;
                audio.bgmSource.Loop = true;
                audio.runClip = ClawSounds.Bounce;
                audio.successClip = ClawSounds.Finish;
                audio.failClip = ClawSounds.Wrong;
                Music = audio.bgmSource;
                Manager = new SceneObject("CatchManager").AddComponent<CatchManager>();
                Manager.rope = new SceneObject("Rope").AddComponent<RopeController>();
                Manager.animals = [.. Enumerable.Range(0, Animals).Select(i =>
                {
                    var animal = new SceneObject("Animal" + i).AddComponent<Animal>();
                    new SceneObject("Body").Transform.SetParent(animal.Transform, false);
                    animal.numberTxt = UiObject.Create("Number", animal.Transform).AddComponent<Text>();
                    return animal;
                })];
            }
            // Every test starts one frame in, so the animals have already moved once; expected
            // positions must allow for that frame.
            Host.RunFrames(1);
        }

        public CatchManager Manager { get; }

        public AudioSource Music { get; }

        public DavoZadevor.Engine.Hosting.HeadlessHost Host => game.Host;

        /// <summary>
        /// Counts the whole history for this clip, including anything played during the
        /// constructor's first frame.
        /// </summary>
        public static int Heard(AudioClip clip) => AudioSystem.History.Count(sound => sound.Clip == clip);

        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void The_row_starts_from_six_a_step_apart_with_one_hit_point_each()
    {
        using var scene = new RopingScene();
        // Starts at 6, 7.5, 9 and 10.5, each less the 1.5 units per second covered in the frame
        // that the constructor ran.
        var expected = Enumerable.Range(0, Animals).Select(i => 6f + 1.5f * i - 1.5f * HeadlessHostFrame).ToArray();

        Assert.Equal(expected, scene.Manager.animals.Select(a => a.Pos.X), new Close());
        Assert.All(scene.Manager.animals, a =>
        {
            Assert.Equal(-4.5f, a.Pos.Y);
            Assert.Equal(1, a.Hp);
            Assert.Equal("1", a.numberTxt.Value);
            Assert.Equal(AnimalState.Move, a.State);
            Assert.True(a.IsFree);
        });
    }

    [Fact]
    public void An_animal_past_the_left_edge_goes_to_the_back_of_the_row_keeping_the_spacing()
    {
        using var scene = new RopingScene();
        var first = scene.Manager.animals[0];
        first.Pos = new Vector3(-7.49f, -4.5f, 0f);
        // The row stands at -7.49, -5.99, -4.49 and -2.99, so a single frame carries only the
        // first animal past -7.5. It must reappear four steps, 6 units, further right, while its
        // neighbour just moves on.
        for (var i = 1; i < Animals; i++) scene.Manager.animals[i].Pos = new Vector3(-7.49f + 1.5f * i, -4.5f, 0f);
        scene.Host.RunFrames(1);

        var moved = -7.49f - 1.5f * HeadlessHostFrame;
        Assert.Equal(moved + Animals * 1.5f, first.Pos.X, 3);
        Assert.Equal(moved + 1.5f, scene.Manager.animals[1].Pos.X, 3);

        // At 1.5 units per second, 20 seconds cover 30 units, five lengths of the 6-unit row, so
        // every animal wraps several times and any drift in the spacing would add up. The
        // positions are sorted because wrapping changes which animal leads.
        scene.Host.RunSeconds(20f);
        var xs = scene.Manager.animals.Select(a => a.Pos.X).Order().ToArray();
        Assert.All(xs, x => Assert.InRange(x, -7.5f, -7.5f + Animals * 1.5f));
        for (var i = 1; i < xs.Length; i++) Assert.Equal(1.5f, xs[i] - xs[i - 1], 2);
    }

    [Theory]
    [InlineData(1f, 5)]
    [InlineData(0f, 0)]
    public void The_running_sound_repeats_every_four_tenths_of_a_second_unless_sound_is_off(float sound, int times)
    {
        using var scene = new RopingScene(sound: sound);
        // Stopping short of 2.0 seconds leaves room for plays at about 0, 0.4, 0.8, 1.2 and 1.6
        // seconds, which makes five; a sixth would be due just after.
        scene.Host.RunSeconds(1.95f);

        Assert.Equal(times, RopingScene.Heard(ClawSounds.Bounce));
        Assert.Equal(GameState.Idle, scene.Manager.State);
        Assert.False(scene.Manager.CanThrow);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_music_plays_only_above_volume_zero(float music, bool playing)
    {
        using var scene = new RopingScene(music: music);

        Assert.Equal(playing, scene.Music.IsPlaying);
    }

    [Theory]
    [InlineData(true, AnimalState.Move)]
    [InlineData(false, AnimalState.Happy)]
    public void The_result_sounds_success_with_a_caught_animal_and_fail_otherwise_when_the_animals_rejoice(bool caught, AnimalState state)
    {
        using var scene = new RopingScene();
        // Marks one animal as caught without a throw; a single one is enough to turn the result
        // into a success.
        if (caught) scene.Manager.animals[2].IsFree = false;

        // Calling the callback directly skips the rope's own motion. It relies on the manager
        // having attached its handler during the first frame.
        scene.Manager.rope.onDone!.Invoke();

        Assert.Equal(caught ? 1 : 0, RopingScene.Heard(ClawSounds.Finish));
        Assert.Equal(caught ? 0 : 1, RopingScene.Heard(ClawSounds.Wrong));
        Assert.All(scene.Manager.animals, a => Assert.Equal(state, a.State));
    }

    [Fact]
    public void A_connected_rope_calms_the_frightened_animals_only()
    {
        using var scene = new RopingScene();
        scene.Manager.animals[1].SetState(AnimalState.Fear);
        scene.Manager.animals[3].SetState(AnimalState.Resist);

        // Only Fear changes, to Idle; the resisting animal and the two moving ones must keep their
        // states.
        scene.Manager.rope.onRopeConnected!.Invoke();

        Assert.Equal([AnimalState.Move, AnimalState.Idle, AnimalState.Move, AnimalState.Resist], scene.Manager.animals.Select(a => a.State));
        Assert.False(scene.Manager.rope.CheckTarget(scene.Manager.animals));
    }

    private const float HeadlessHostFrame = DavoZadevor.Engine.Hosting.HeadlessHost.FrameTime;

    /// <summary>
    /// Treats floats less than 0.001 apart as equal. The hash is constant because equal values must
    /// share a hash, and closeness has no buckets that could guarantee that.
    /// </summary>
    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        public int GetHashCode(float value) => 0;
    }
}
