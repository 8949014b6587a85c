using System.Collections;
using DavoZadevor.Engine;

namespace BrickBreaker;

/// <summary>The player's paddle: each frame it starts the power-up countdowns that were asked for.</summary>
public sealed class UserPlayer(GameManager game) : Player
{
    public void FrameUpdate()
    {
        if (undG != 0)
        {
            undG = 0;
            game.StartRoutine(Countdown(() => gCo, v => gCo = v, RestoreAngle));
        }
        if (undSp != 0)
        {
            undSp = 0;
            game.StartRoutine(Countdown(() => spco, v => spco = v, RestoreSpeed));
        }
        if (undCd != 0)
        {
            undCd = 0;
            game.StartRoutine(Countdown(() => cdCo, v => cdCo = v, RestoreLength));
        }
    }

    /// <summary>Whole seconds of unpaused time off a timer that another box of the kind may refill.</summary>
    private IEnumerator Countdown(Func<int> left, Action<int> setLeft, Action restore)
    {
        while (left() > 0)
        {
            yield return new WaitSeconds(1);
            if (game.pause) continue;
            setLeft(left() - 1);
            if (left() == 0) restore();
        }
    }

    private void RestoreAngle()
    {
        angle = BaseAngle;
        img[1] = img[2] = PlayerSprites.AngleNormal;
    }

    private void RestoreSpeed()
    {
        moveSpeed = BaseSpeed;
        img[0] = PlayerSprites.SpeedNormal;
    }

    private void RestoreLength()
    {
        ScaleX = chieuDai;
        if (game.user == this) game.calRestrict();
    }
}
