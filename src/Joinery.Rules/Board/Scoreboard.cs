namespace Zentrik.Core;

/// <summary>The score of the game being played: the endless score with its best, or the daily run's. Levels keep none.</summary>
public sealed class Scoreboard
{
    private static readonly AppLocal<Scoreboard?> instance = new();

    /// <summary>The best score was passed during this game.</summary>
    public bool breakHigherScore;
    public int score;

    /// <summary>The daily run's score.</summary>
    public int TmpScore;

    /// <summary>The best endless score, this game included.</summary>
    public int higherScore;

    public Scoreboard()
    {
        if (IsEndless)
        {
            score = Prefs.GetInt(GameDefine.RECORD_SCORE);
            higherScore = Math.Max(StoredBest, score);
        }

        instance.Value = this;
    }

    public event Action? OnScoreChanged;

    /// <summary>The keeper of the game that was set up last.</summary>
    public static Scoreboard Instance => instance.Value ?? new Scoreboard();

    public int Score => score;

    public int HigherScore => higherScore;

    private static bool IsEndless => GameDefine.GAME_TYPE == GameModeType.Challenge;

    private static int StoredBest => Prefs.GetInt(GameDefine.HIGHER_SCORE);

    /// <summary>The points for clearing so many lines at once.</summary>
    public static int PointsFor(int matches) => 5 * matches * (matches + 1);

    /// <summary>Adds points to the score that the mode keeps.</summary>
    public void AddScore(int points)
    {
        if (IsEndless)
            CalculateScore(points);
        else if (GameDefine.GAME_TYPE == GameModeType.Daily)
            AddTmpScore(points);
        OnScoreChanged?.Invoke();
    }

    /// <summary>Adds points to the endless score and returns it.</summary>
    public int CalculateScore(int points)
    {
        score += points;
        if (score > higherScore)
            (breakHigherScore, higherScore) = (true, score);
        return score;
    }

    public void AddTmpScore(int points) => TmpScore += points;

    /// <summary>Stores the endless score as the best unless a better one is stored; false when it did not.</summary>
    public bool StoreScoreIfBest()
    {
        if (!IsEndless || score <= 0 || score < StoredBest)
            return false;

        Prefs.SetInt(GameDefine.HIGHER_SCORE, score);
        return true;
    }

    /// <summary>Stores and uploads a record that this game has set.</summary>
    public void SaveHigherScore()
    {
        if (breakHigherScore && StoreScoreIfBest())
            RulesHost.Reports?.SendPlayerData();
    }

    /// <summary>Stores the running score, from which the next endless game goes on.</summary>
    public void SetRecordScore() => Prefs.SetInt(GameDefine.RECORD_SCORE, score);

    public void ClearScore() => Prefs.SetInt(GameDefine.RECORD_SCORE, 0);

    public void DeepClearScore()
    {
        score = 0;
        ClearScore();
    }

    public void ResetScore()
    {
        SetRecordScore();
        (breakHigherScore, score, higherScore) = (false, 0, StoredBest);
    }
}
