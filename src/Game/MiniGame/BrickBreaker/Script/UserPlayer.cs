using System.Collections;
using DavoZadevor.Engine;

namespace BrickBreaker;

/// <summary>The player's paddle: each frame it starts the power-up countdowns that were asked for.</summary>
public sealed class UserPlayer(GameManager game) : Player
{
    public void FrameUpdate()
    {
        if (undG != 0) game.StartRoutine(AngleCountdown());
        if (undSp != 0) game.StartRoutine(SpeedCountdown());
        if (undCd != 0) game.StartRoutine(LengthCountdown());
    }

    private IEnumerator AngleCountdown()
    {
        undG = 0;
        while (gCo > 0)
        {
            yield return new WaitSeconds(1);
            if (game.pause) continue;
            if (--gCo > 0) continue;
            angle = BaseAngle;
            img[1] = img[2] = PlayerSprites.AngleNormal;
        }
    }

    private IEnumerator SpeedCountdown()
    {
        undSp = 0;
        while (spco > 0)
        {
            yield return new WaitSeconds(1);
            if (game.pause) continue;
            if (--spco > 0) continue;
            moveSpeed = BaseSpeed;
            img[0] = PlayerSprites.SpeedNormal;
        }
    }

    private IEnumerator LengthCountdown()
    {
        undCd = 0;
        while (cdCo > 0)
        {
            yield return new WaitSeconds(1);
            if (game.pause) continue;
            if (--cdCo > 0) continue;
            ScaleX = chieuDai;
            if (game.user == this) game.calRestrict();
        }
    }
}
