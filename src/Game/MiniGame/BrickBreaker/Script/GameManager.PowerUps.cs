/*
 * Turns broken bricks into falling boxes and caught boxes into effects. xoaGach starts dropBox,
 * which may activate a pooled box and start its fall; when the paddle touches it, PhysicsStep
 * calls CatchBox, which leads through anDrtBox to moveName, where the effect is drawn, and
 * receiveEffect, where it is applied. boxID carries the drawn number between the two. A name slot
 * is one index shared by showNaEff, nameEff, nameAt, nameLift and nameRoutines, and OnGUI draws
 * the slots whose flag is set.
 */
using System.Collections;
using DavoZadevor.Engine;

namespace BrickBreaker;

/// <summary>Power-up boxes: the drop chance, the fall, the catch, the floating names and the effects.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Inclusive: dropBox gives up only above it, so the eight rolls 0 to 7 can drop a box.
    /// </summary>
    public const int DropChanceMax = 7;
    public const double BoxStep = 0.4;
    public const int NameLiftSteps = 10;

    /// <summary>Where each name slot floats from, and how many lifts it has had.</summary>
    public readonly BoardVector[] nameAt = new BoardVector[4];
    public readonly int[] nameLift = new int[4];
    private readonly Routine?[] nameRoutines = new Routine?[4];

    public IEnumerator dropBox(BoardVector pos)
    {
        yield return new WaitSeconds(0.04f);
        var r = EngineRandom.Range(0, 100);
        // Null while every pooled box is active; the brick then drops nothing, whatever the roll.
        var box = Boxes.Find(b => !b.Active);
        if (r > DropChanceMax || box == null) yield break;
        box.Position = pos;
        box.Active = true;
        box.StopFall();
        box.fall = StartRoutine(boxDroping(box));
    }

    /// <summary>One box falls toward the player until it is past the paddle, caught, or out of the pool.</summary>
    public IEnumerator boxDroping(PowerBox a)
    {
        // Fixed when the fall starts: with the paddle at -9.5 the box is lost at -11.5 or below.
        var floor = (user?.Z ?? PaddleLineZ) - 2;
        yield return new WaitSeconds(0.02f);
        while (a.Position.Z > floor)
        {
            yield return new WaitSeconds(0.05f);
            // Checked after each wait, because a catch or ReplaceBoxes may have happened
            // meanwhile.
            if (!a.Active || !Boxes.Contains(a)) yield break;
            if (pause) continue;
            a.Position -= new BoardVector(0, 0, BoxStep);
            if (a.Position.Z > floor) continue;
            a.Active = false;
            a.fall = null;
        }
    }

    private void CatchBox(PowerBox box)
    {
        box.Active = false;
        box.StopFall();
        anDrtBox(box.Position);
    }

    public void anDrtBox(BoardVector b)
    {
        var clip = aud[ClipBox];
        if (msic && sound2 != null && clip != null) sound2.PlayOneShot(clip, BoxCatchVolume);
        var slot = Array.IndexOf(showNaEff, false);
        // With all four names showing, slot 0 is taken over and its running float stopped.
        if (slot < 0) slot = 0;
        nameRoutines[slot]?.Stop();
        nameRoutines[slot] = StartRoutine(moveName(slot, b + new BoardVector(0, 0, 2)));
        // moveName draws boxID before its first yield, so name and effect agree only if
        // StartRoutine has run it that far by now.
        if (user != null) receiveEffect(user, boxID);
    }

    /// <summary>Draws the effect and floats its name in slot upward from pos.</summary>
    public IEnumerator moveName(int slot, BoardVector pos)
    {
        boxID = EngineRandom.Range(1, 7);
        returnName(boxID, slot);
        showNaEff[slot] = true;
        nameAt[slot] = pos;
        // Ten waits here and one after make the name last 11 x 0.09 = 0.99 s.
        for (nameLift[slot] = 0; nameLift[slot] < NameLiftSteps; nameLift[slot]++)
            yield return new WaitSeconds(0.09f);
        yield return new WaitSeconds(0.09f);
        showNaEff[slot] = false;
    }

    /// <summary>A stage clear takes every floating name away at once.</summary>
    private void HideNames()
    {
        for (var i = 0; i < nameRoutines.Length; i++)
        {
            // A stopped moveName does not reach its last line, so its flag is cleared here.
            nameRoutines[i]?.Stop();
            nameRoutines[i] = null;
            showNaEff[i] = false;
        }
    }

    public void returnName(int id, int stt) => nameEff[stt] = id switch
    {
        1 => "Expand",
        2 => "Collapse",
        3 => "Speed Up",
        4 => "Slow Down",
        5 => "Ball Speed Up",
        6 => "Angle Down",
        7 => "+1 Life",
        _ => " ",
    };

    /// <summary>
    /// Widths are computed from chieuDai, not from the current ScaleX, so repeated boxes do not
    /// compound: a base of 3 becomes 6 or 1.8. A timed effect restarts its count on each catch,
    /// while undCd, undSp and undG are set only when their count had run out.
    /// </summary>
    public void receiveEffect(Player p, int ef)
    {
        switch (ef)
        {
            case 1:
                p.ScaleX = p.chieuDai * 2;
                if (p.cdCo <= 0) p.undCd = 1;
                p.cdCo = 12;
                break;
            case 2:
                p.ScaleX = p.chieuDai * 0.6;
                if (p.cdCo <= 0) p.undCd = -1;
                p.cdCo = 15;
                break;
            case 3:
                p.moveSpeed = 5.5f;
                p.img[0] = PlayerSprites.SpeedFast;
                if (p.spco <= 0) p.undSp = 1;
                p.spco = 12;
                break;
            case 4:
                p.moveSpeed = 2.5f;
                p.img[0] = PlayerSprites.SpeedSlow;
                if (p.spco <= 0) p.undSp = -1;
                p.spco = 15;
                break;
            case 5:
                // While a fast ball is still counting, another box only puts the count back to 10.
                if (Ball.efCo <= 0)
                {
                    Ball.vanToc = BallController.FastSpeed;
                    Ball.setImg(1);
                    Ball.unEf = true;
                }
                Ball.efCo = 10;
                break;
            case 6:
                p.angle = 0;
                p.img[1] = p.img[2] = PlayerSprites.AngleDown;
                if (p.gCo <= 0) p.undG = -1;
                p.gCo = 13;
                break;
            case 7:
                life++;
                break;
        }
        calRestrict();
    }
}
