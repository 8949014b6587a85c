namespace BrickBreaker;

/// <summary>Places one stage's objects at board (x, z), each at its kind's height.</summary>
public sealed class StagePlacer(GameManager game, double brickY = BoardTemplates.BrickY)
{
    public void Brick(int lv, double x, double z) => game.createAGach(lv, new BoardVector(x, brickY, z));

    public void Angled(int lv, double x, double z, double yaw) => game.createANgGach(lv, new BoardVector(x, brickY, z), yaw);

    public void Steel(double x, double z) => game.createAObs(new BoardVector(x, BoardTemplates.SteelY, z));

    /// <summary>A steel block at (x, z) and at (-x, z).</summary>
    public void SteelPair(double x, double z)
    {
        Steel(-x, z);
        Steel(x, z);
    }

    public void AngledSteel(double x, double z, double yaw) => game.createANOb2(new BoardVector(x, BoardTemplates.SteelY, z), yaw);

    /// <summary>The remainder in 0..q-1, also for negative p.</summary>
    public static int Mod(double p, int q) => (((int)p % q) + q) % q;

    /// <summary>a, a + step, ... up to b.</summary>
    public static IEnumerable<double> Range(double a, double b, double step = 1)
    {
        for (var v = a; v <= b + 1e-9; v += step) yield return v;
    }
}
