using System.Text;

namespace Tovik;

/// <summary>Countdown texts such as 1h2m5s, computed in single precision like the timers that feed them.</summary>
internal static class CountdownText
{
    public static string Format(float timeInSec, bool checkSec, bool checkHour)
    {
        if (timeInSec < 0) return (checkHour ? "0h" : "") + "0m" + (checkSec ? "0s" : "");
        var h = (int)MathF.Floor(timeInSec / 3600f);
        var rest = timeInSec - h * 3600f;
        var m = (int)MathF.Floor(rest / 60f);
        var s = rest - 60f * m;
        // Under a minute the seconds round (to even) so a running countdown does not show a stale second.
        var sec = h > 0 || m >= 1 ? (int)MathF.Floor(s) : Math.Min((int)MathF.Round(s, MidpointRounding.ToEven), 59);
        if (m == 1 && sec == 0)
        {
            sec = 60;
            m = 0;
        }
        var text = new StringBuilder();
        if (h > 0) text.Append(h).Append('h');
        if (m > 0) text.Append(m).Append('m');
        if (sec > 0 || !checkSec) text.Append(sec).Append('s');
        return text.ToString();
    }
}
