using System.Numerics;
using DavoZadevor.Engine;

namespace Tovik.ClawMatch;

/// <summary>
/// One ticket for both claws of a press: the first claw asks the hub, the other claw of the same frame gets the
/// same answer, so a pair neither pays twice nor opens the more-tickets popup after the first paid the last one.
/// </summary>
internal sealed class PairTicket
{
    private int askedFrame = -1;
    private bool answer;

    public bool Check(Vector3 pos, bool applyTicket)
    {
        if (askedFrame == Time.FrameCount) return answer;
        askedFrame = Time.FrameCount;
        answer = Utils.CheckPlay?.Invoke(pos, applyTicket) ?? true;
        return answer;
    }
}
