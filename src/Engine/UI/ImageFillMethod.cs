namespace DavoZadevor.Engine.UI;

public enum ImageFillMethod
{
    /// <summary>The whole picture (9-sliced when the sprite has borders).</summary>
    None,

    /// <summary>Only <see cref="Image.FillAmount"/> of the width, from <see cref="Image.FillOrigin"/>.</summary>
    Horizontal,
}

public enum ImageFillOrigin
{
    Left,
    Right,
}
