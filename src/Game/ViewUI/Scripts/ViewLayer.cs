namespace ViewUI;

public enum ViewLayer
{
    Main = 0,
    Popup = 1,
    Bar = 2,
    Utils = 3,
    Effect = 4,
    /// <summary>The number of layers; never a layer itself.</summary>
    Count = 5,
}
