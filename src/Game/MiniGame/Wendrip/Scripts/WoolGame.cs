using DavoZadevor.Engine;

namespace Tovik.Wool;

/// <summary>
/// The life of one wool game without the scene: modes, new and resumed games, the level table, lives, the
/// level-up and no-move steps, game over and saving. The scene's routines call the steps and wait between them.
/// </summary>
public sealed class WoolGame
{
    public const int DefaultTotalTileType = 7;
    public const int TicketsPerLevel = 3;

    private bool pausePending;
    private Refill? refill;

    public PlayType playType;
    public int level;
    public int score;
    public int totalLife;
    public int totalTileType = DefaultTotalTileType;
    public int bigRate;
    public int lockedRate;
    public int totalScoreForNextLv;
    public int scoreForNextLevel;

    public WoolBoard board { get; private set; } = new();

    /// <summary>Input is read and the game may be saved only while this holds; never again after game over.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>A game was started or resumed in this visit.</summary>
    public bool HasGame { get; private set; }

    public bool IsGameOver { get; private set; }

    public bool IsTutorialRunning { get; private set; }

    /// <summary>The tickets the result panel pays at game over.</summary>
    public int GameOverReward => level * TicketsPerLevel;

    /// <summary>What the progress bar shows: the share of the level's span still to score, within 0..1.</summary>
    public float ProgressValue => scoreForNextLevel == 0 ? 0 : Math.Clamp((float)(totalScoreForNextLv - score) / scoreForNextLevel, 0, 1);

    /// <summary>A game in play on a settled board, outside the tutorial.</summary>
    public bool CanSave => HasGame && isPlaying && !board.isMoving && !IsGameOver && !IsTutorialRunning;

    // A routine, a refill or a slide is under way in a game that will be saved once it settles.
    private bool IsBusy => HasGame && !IsGameOver && !IsTutorialRunning && (!isPlaying || board.isMoving);

    public void SetPlayType(PlayType type)
    {
        playType = type;
        level = 1;
        totalTileType = DefaultTotalTileType;
    }

    public void PlayNew()
    {
        StartGame();
        score = 0;
        totalLife = 1;
        NewBoard();
    }

    /// <summary>The tutorial's board; nothing is saved until <see cref="FinishTutorial"/>.</summary>
    public void PlayTutorial(JWool tutorialBoard)
    {
        StartGame();
        score = 0;
        totalLife = 1;
        LoadGame(tutorialBoard);
        IsTutorialRunning = true;
    }

    public void FinishTutorial() => IsTutorialRunning = false;

    /// <summary>Resumes the mode's save; false when there was none to play and a new game started instead.</summary>
    public bool PlaySave()
    {
        var record = WoolData.Load(playType);
        if (record is null)
        {
            PlayNew();
            return false;
        }
        StartGame();
        LoadGame(record);
        return true;
    }

    /// <summary>The board and counters of a record; the target comes from the level table, not the record.</summary>
    public void LoadGame(JWool record)
    {
        board = BoardRecord.Load(record);
        score = record.score;
        level = record.level;
        totalLife = record.totalLife;
        totalTileType = record.totalTileType;
        totalScoreForNextLv = record.totalScoreForNextLv;
        ApplyConfig();
    }

    public JWool ToRecord() => new()
    {
        tiles = BoardRecord.Tiles(board),
        score = score,
        level = level,
        totalLife = totalLife,
        totalTileType = totalTileType,
        totalScoreForNextLv = totalScoreForNextLv,
    };

    /// <summary>Writes the mode's save when <see cref="CanSave"/>; false when it did not.</summary>
    public bool SaveGame()
    {
        if (!CanSave) return false;
        Log.Info("save");
        return WoolData.Save(playType, ToRecord());
    }

    /// <summary>The pause button: the game is saved and left once the board is settled.</summary>
    public void RequestPause() => pausePending = true;

    /// <summary>Polled while a pause is pending: true when the scene may leave, the game saved if one was in play.</summary>
    public bool TryCompletePause()
    {
        if (!pausePending || IsBusy) return false;
        SaveGame();
        pausePending = false;
        return true;
    }

    /// <summary>A slide of the picked tile's line; null, with nothing changed, when play is stopped or nothing is picked.</summary>
    public SlideMove? TryStartSlide(bool horizontal, bool positive) =>
        isPlaying ? SlideMove.TryStart(board, horizontal, positive) : null;

    public Resolution Resolve(IReadOnlyList<Tile> tiles)
    {
        var resolution = new MatchResolver(board, totalTileType, bigRate).ClearTiles(tiles);
        score += resolution.Score;
        return resolution;
    }

    /// <summary>Play stops and the columns of the last resolution start to fall.</summary>
    public Refill BeginRefill()
    {
        isPlaying = false;
        return refill = new Refill(board);
    }

    /// <summary>
    /// Once every fall has ended: play goes on and the settled board is judged. Without a cascade a lock may be
    /// added (a draw from 0 to 99 below <see cref="lockedRate"/>) before the target and the moves are looked at.
    /// </summary>
    public RefillOutcome EndRefill()
    {
        if (refill is not { IsFinished: true }) throw new InvalidOperationException("The refill's falls have not all ended.");
        refill = null;
        board.FindAllNeighbors();
        board.hasBigTileJustAdded = false;
        if (!IsGameOver) isPlaying = true;
        if (GameUtils.CheckMatchColor(board.allTiles)) return RefillOutcome.Cascade;
        if (EngineRandom.Range(0, 100) < lockedRate) AddLock();
        if (score >= totalScoreForNextLv) return RefillOutcome.LevelUp;
        return MoveSearch.CheckGameOver(board).HasMove ? RefillOutcome.Play : RefillOutcome.NoMove;
    }

    /// <summary>A lock on a drawn tile; the big tile and explosives refuse it.</summary>
    public void AddLock() => board.allTiles[EngineRandom.Range(0, board.allTiles.Count)].TryAddLock();

    public void StartLevelUp()
    {
        isPlaying = false;
        level += 1;
        ApplyConfig();
    }

    public void FinishLevelUp()
    {
        NewBoard();
        isPlaying = true;
    }

    /// <summary>A board without a move: Classic and Expert pay a life, never going below none.</summary>
    public void StartNoMove()
    {
        isPlaying = false;
        if (playType != PlayType.Zen && totalLife > 0) totalLife -= 1;
    }

    public NoMoveOutcome FinishNoMove()
    {
        if (playType == PlayType.Zen || totalLife > 0)
        {
            NewBoard();
            isPlaying = true;
            return NoMoveOutcome.NewBoard;
        }
        IsGameOver = true;
        WoolData.RemoveData(playType);
        return NoMoveOutcome.GameOver;
    }

    private void StartGame()
    {
        HasGame = true;
        IsGameOver = false;
        IsTutorialRunning = false;
        isPlaying = true;
    }

    private void NewBoard()
    {
        ApplyConfig();
        board = BoardGenerator.GenerateMap(totalTileType);
    }

    private void ApplyConfig() =>
        (bigRate, lockedRate, totalScoreForNextLv, scoreForNextLevel) = GameUtils.GetConfig(level, playType, score);
}
