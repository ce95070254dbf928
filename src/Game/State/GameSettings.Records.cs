using System.Globalization;

namespace FourLanes.Game.State;

public static partial class GameSettings
{
    public static void LoadLeaderBoards()
    {
        var board = D.leaderBoard_score;
        for (int i = 0; i < leaderBoard_score_length; i++)
            board[i] = Prefs.GetInt(LeaderBoardKey(i), 0, 0, int.MaxValue);
    }

    public static void saveLeaderBoards()
    {
        var board = D.leaderBoard_score;
        for (int i = 0; i < leaderBoard_score_length; i++)
            Prefs.SetInt(LeaderBoardKey(i), board[i]);
        Prefs.Save();
    }

    static string LeaderBoardKey(int i) => "leaderBoard_score" + i.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Records the run's score. A score at least as high as the best (ties count) goes on top of the
    /// leaderboard, pushing the oldest of the five off; the result says whether it was a record.
    /// </summary>
    public static bool NewScore(int _value)
    {
        LoadLeaderBoards();
        var d = D;
        d.score = _value;
        bool record = _value >= d.leaderBoard_score[0];
        if (record)
        {
            Array.Copy(d.leaderBoard_score, 0, d.leaderBoard_score, 1, leaderBoard_score_length - 1);
            d.leaderBoard_score[0] = _value;
            saveLeaderBoards();
        }
        d.isScoreRecord = record;
        return record;
    }

    /// <summary>Records the run's top speed (<see cref="speed"/>) when it equals or beats the best.</summary>
    public static bool NewSpeed()
    {
        var d = D;
        d.speedRecord = Prefs.GetFloat("speedRecord", 0f);
        bool record = d.speed >= d.speedRecord;
        if (record)
        {
            d.speedRecord = d.speed;
            Prefs.SetFloat("speedRecord", d.speedRecord);
            Prefs.Save();
        }
        d.isSpeedRecord = record;
        return record;
    }

    /// <summary>A speed in the display unit, plus 0.5 so that truncating it rounds.</summary>
    public static float returnSpeedInUnits(float speed)
    {
        float shown = speed * convert;
        if (!IsKM) shown *= KMtoMIL;
        return shown + 0.5f;
    }

    public static string UnitString() => IsKM ? KMstring : MILstring;

    public static string currencyString() => currency switch
    {
        Currencies.Euro => EuroString,
        Currencies.Dolar => DolarString,
        _ => "",
    };
}
