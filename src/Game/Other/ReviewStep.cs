namespace Tovik;

/// <summary>One asynchronous step of the in-app review flow: asking for the flow, or showing it.</summary>
public sealed class ReviewStep
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    public void Complete(ReviewErrorCode error)
    {
        Error = error;
        IsDone = true;
    }
}
