/*
 * Assembles the match game's world and wires it together. Build works in order of dependence:
 * camera and backdrop, board and mask, the roots for tiles and flights, the factory with its
 * templates, the audio and the screen, and last the manager, which is handed references to the
 * earlier pieces. World makes each plain positioned object and Sprite puts a renderer on it. The
 * tile and effect templates are parented to the factory and switched off, so they do not show
 * themselves.
 */
using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Rendering;
using Tovik.Art;
using Tovik.Match;

namespace Tovik;

/// <summary>
/// Builds scene 2, the match-3 game: camera, backdrop, the masked board at the world origin, the tile and effect
/// templates, the game's manager, its audio and its screen.
/// </summary>
internal static partial class MatchScene
{
    /// <summary>
    /// Used both for the picture's transform and for the tile's pictureScale, which have to agree.
    /// </summary>
    private const float PictureScale = 0.46f;
    private const int BoardOrder = 0;
    private const int TileOrder = 5;
    private const int EffectOrder = 30;

    /// <summary>The board's middle: tiles sit at (x x 1.155, y x 1.148) from the world origin.</summary>
    private static readonly Vector3 BoardMiddle = new(3.5f * Match.Constant.TileWidth, 3f * Match.Constant.TileHeight, 0f);

    // The board sits a little below the middle of the screen, under the timer and the targets.
    private static readonly Vector3 CameraAt = BoardMiddle + new Vector3(0f, 0.8f, -10f);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>().Background = Color.Hex("#d9ecff");
        camera.Transform.Position = CameraAt;

        var background = World("Background", null, new Vector3(CameraAt.X, CameraAt.Y, 0f));
        // The 0.1 scale sits on this child and not on its parent, so the manager, which gets the
        // parent as bgTf, can change that transform without losing it.
        var backdrop = World("Backdrop", background.Transform, Vector3.Zero, 0.1f);
        Sprite(backdrop, HubArt.LobbyBackdrop, -10);

        var board = World("Board", null, BoardMiddle);
        Sprite(board, BoosterArt.BoardBack, BoardOrder);
        var mask = board.AddComponent<SpriteMask>();
        // Covers all the cells plus a margin of 0.15 on each side: 8 x 1.155 + 0.3 = 9.54 wide and
        // 7 x 1.148 + 0.3 = 8.336 high.
        mask.Size = new Vector2(Match.Constant.BoardWidth * Match.Constant.TileWidth + 0.3f, Match.Constant.BoardHeight * Match.Constant.TileHeight + 0.3f);
        // Stays at the origin, unlike the board, because Board.GetTilePos counts from cell (0, 0)
        // and not from the board's middle.
        var tileRoot = World("TileRoot", null, Vector3.Zero);
        var flightRoot = World("FlightRoot", null, Vector3.Zero);

        var factory = new SceneObject("Factory").AddComponent<Factory>();
        factory.tilePrefab = TileTemplate(factory.Transform);
        factory.hammerFx = Effect("HammerFx", factory.Transform, BoosterArt.Strike);
        factory.bombFx = Effect("BombFx", factory.Transform, BoosterArt.Blast);
        factory.lightningFx = Effect("LightningFx", factory.Transform, BoosterArt.Beam);

        BuildAudioManager();
        var view = Screen();
        // Built in one scope so the manager wakes with everything it points at in place.
        using var scope = DavoZadevor.Engine.World.Current.Building();
        var manager = new SceneObject("MatchManager").AddComponent<MatchManager>();
        manager.fruitSprites = [.. FruitArt.Sprites];
        manager.tileRoot = tileRoot.Transform;
        manager.flightRoot = flightRoot.Transform;
        manager.view = view;
        manager.bgTf = background.Transform;
        manager.factory = factory;
    }

    private static Tile TileTemplate(Transform parent)
    {
        var o = World("Tile", parent, Vector3.Zero);
        var tile = o.AddComponent<Tile>();
        // The picture is a child, so its scale of 0.46 leaves the tile's own transform at 1.
        var picture = World("Picture", o.Transform, Vector3.Zero, PictureScale);
        tile.sr = Sprite(picture, FruitArt.Sprites[0], TileOrder);
        // Hides refills while they wait in the rows above the board; they appear as they fall into
        // the mask.
        tile.sr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        tile.pictureScale = PictureScale;
        o.SetActive(false);
        return tile;
    }

    private static SceneObject Effect(string name, Transform parent, Sprite sprite)
    {
        var o = World(name, parent, Vector3.Zero);
        Sprite(o, sprite, EffectOrder);
        o.SetActive(false);
        return o;
    }

    private static void BuildAudioManager()
    {
        using var scope = DavoZadevor.Engine.World.Current.Building();
        var o = new SceneObject("AudioManager");
        var audio = o.AddComponent<Match.AudioManager>();
        // Effects and music get a source each, so the looping music has its own clip and settings.
        audio.sfxSource = o.AddComponent<DavoZadevor.Engine.Audio.AudioSource>();
        audio.bgmSource = o.AddComponent<DavoZadevor.Engine.Audio.AudioSource>();
        audio.bgmSource.Clip = MatchSounds.Music;
        audio.bgmSource.Loop = true;
        audio.btnClip = Claw.ClawSounds.Click;
        audio.matchClip = MatchSounds.Match;
        audio.selectClip = MatchSounds.Select;
        audio.moveClip = MatchSounds.Move;
        audio.fallClip = MatchSounds.Fall;
        audio.hammerClip = MatchSounds.Hammer;
        audio.bombClip = MatchSounds.Bomb;
        audio.lightningClip = MatchSounds.Lightning;
        audio.shuffleClip = MatchSounds.Shuffle;
    }

    private static SpriteRenderer Sprite(SceneObject owner, Sprite sprite, int order)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static SceneObject World(string name, Transform? parent, Vector3 at, float scale = 1f)
    {
        var o = new SceneObject(name);
        // Passing false keeps the local values, and the position and scale set next are relative
        // to the parent, or to the world when there is none.
        if (parent != null) o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return o;
    }
}
