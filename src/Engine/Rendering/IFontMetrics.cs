namespace DavoZadevor.Engine.Rendering;

/// <summary>How wide characters are and how far apart lines sit at a font size; the window fills in its real font.</summary>
public interface IFontMetrics
{
    float Advance(int codePoint, float size);

    float LineHeight(float size);
}
