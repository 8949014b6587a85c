using DavoZadevor.Engine;

namespace Tovik;

/// <summary>The prize wheel's save record: spins left and when they refill.</summary>
[Serializable]
public sealed class SpinProgressData
{
    public const int MaxSpin = 3;
    private const string key = "SpinProgressData";
    private const double RefillSeconds = 21600;

    public int spinCount = MaxSpin;
    public long nextSpinTime;

    public static SpinProgressData Load()
    {
        var data = PreferenceRecord.Load(key, () => new SpinProgressData());
        data.spinCount = Math.Clamp(data.spinCount, 0, MaxSpin);
        data.nextSpinTime = FileTime.Load(data.nextSpinTime, nameof(nextSpinTime));
        return data;
    }

    public void Save() => PreferenceRecord.Save(key, this);

    /// <summary>Puts the record's text in the store; the next save of any record writes it.</summary>
    public void Stage() => PreferenceRecord.Put(key, this);

    /// <summary>Refills the spins once they are used up and the refill time has come; does not save.</summary>
    public void CheckSpin()
    {
        if (spinCount <= 0 && Clock.Now >= Utils.ConvertTime(nextSpinTime)) spinCount = MaxSpin;
    }

    /// <summary>The spins refill six hours from now; does not save.</summary>
    public void CalcNextSpinTime() => nextSpinTime = Utils.ConvertTime(FileTime.Add(Clock.UtcNow, TimeSpan.FromSeconds(RefillSeconds)));
}
