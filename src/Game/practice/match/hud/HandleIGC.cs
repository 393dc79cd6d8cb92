/*
 * Turns a shot's result into feedback for the practice HUD. ShotResultLogic first plays a sound
 * from the set matching the result and whose turn it was, then hands the matching banner to
 * InGameCommunication. The sets are fixed string arrays passed whole to AudioManager, and without
 * an AudioManager the sounds are skipped while the banner still goes out.
 */
using Penalty.Engine;
using Penalty.Game.Match;
using Penalty.Game.Ui.Audio;
using A = Penalty.Game.Ui.Audio.AudioConstants;

namespace Penalty.Game.Practice;

/// <summary>A shot's result on the practice HUD: its banner, and a crowd sound drawn from the result's set.</summary>
public sealed class HandleIGC(InGameCommunication inGameCommunication)
{
    /// <summary>
    /// Mine and Theirs refer to whose turn the shot was, so a goal on the other racer's turn draws
    /// from ScoreTheirs, with its disappointed crowds. NO_REACTION is a candidate in every set.
    /// </summary>
    static readonly string[] ScoreMine = [A.CHEER_1, A.CHEER_2, A.CHEER_3, A.CHANT_3, A.NO_REACTION];
    static readonly string[] ScoreTheirs = [A.CHANT_2, A.DISAPPOINTED_CROWD_1, A.DISAPPOINTED_CROWD_2, A.NO_REACTION];
    static readonly string[] MissMine = [A.CHANT_1, A.DISAPPOINTED_CROWD_3, A.NO_REACTION];
    static readonly string[] MissTheirs = [A.CHANT_3, A.NO_REACTION];
    static readonly string[] SaveMine = [A.CHANT_2, A.DISAPPOINTED_CROWD_1, A.DISAPPOINTED_CROWD_3, A.NO_REACTION];
    static readonly string[] SaveTheirs = [A.CHEER_3, A.CHANT_1, A.NO_REACTION];

    public InGameCommunication InGameCommunication => inGameCommunication;

    public void ShotResultLogic(SHOT_RESULT shotResult, bool isMyTurn)
    {
        // Several results share sounds but not banners: HIT sounds like GOAL, while STOPPER and
        // MISS sound like MISSED. A result without a case plays and shows nothing.
        switch (shotResult)
        {
            case SHOT_RESULT.GOAL: PlayOnScore(isMyTurn); ShowIGC(FEEDBACKS.GOAL); break;
            case SHOT_RESULT.MISSED: PlayOnMiss(isMyTurn); ShowIGC(FEEDBACKS.OUT); break;
            case SHOT_RESULT.TIMEOUT: PlayOnTimeOut(); ShowIGC(FEEDBACKS.TIME_OUT); break;
            case SHOT_RESULT.SAVED: PlayOnSave(isMyTurn); ShowIGC(FEEDBACKS.SAVED); break;
            case SHOT_RESULT.STOPPER: PlayOnMiss(isMyTurn); ShowIGC(FEEDBACKS.STOPPER); break;
            case SHOT_RESULT.HIT: PlayOnScore(isMyTurn); ShowIGC(FEEDBACKS.HIT); break;
            case SHOT_RESULT.MISS: PlayOnMiss(isMyTurn); ShowIGC(FEEDBACKS.MISS); break;
        }
    }

    public void ShowIGC(FEEDBACKS feedBack) => inGameCommunication.AddFeedback(feedBack, true);

    public static void PlayOnScore(bool isMyTurn) => PlayOne(isMyTurn ? ScoreMine : ScoreTheirs);

    public static void PlayOnMiss(bool isMyTurn) => PlayOne(isMyTurn ? MissMine : MissTheirs);

    public static void PlayOnSave(bool isMyTurn) => PlayOne(isMyTurn ? SaveMine : SaveTheirs);

    /// <summary>
    /// A timeout sounds the same on either turn, and the running timer sound is stopped first so
    /// that it does not play on under the timeout sound.
    /// </summary>
    public static void PlayOnTimeOut()
    {
        AudioManager.Instance?.Stop(A.TIMER);
        AudioManager.Instance?.Play(A.TIME_OUT);
    }

    public void SwitchOffIGC()
    {
        // Both banner nodes are switched off, so the caller need not know which one was showing.
        inGameCommunication.PositiveAnimIgc.SetActive(false);
        inGameCommunication.NegativeAnimIgc.SetActive(false);
    }

    static void PlayOne(string[] set) => AudioManager.Instance?.Play(set);
}
