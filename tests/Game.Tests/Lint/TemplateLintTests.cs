using DavoZadevor.Engine;
using Tovik.Claw;
using ViewUI;

namespace Tovik.Tests.Lint;

/// <summary>
/// Every template and every scene the game registers, built and run as the game runs them: none may log an error
/// (a missing template, an exception in a wake or start) or leave a reference field unset. A scene or template
/// registered later is checked the day it is registered.
/// </summary>
[Collection("Game")]
public sealed class TemplateLintTests : IDisposable
{
    private const int FramesPerTemplate = 3;

    /// <summary>References the game fills when it uses the template, not when it builds it; each with who fills it.</summary>
    private static readonly Dictionary<string, string> SetByTheCaller = new()
    {
        ["ClawPrize.polygonCollider"] = "the run manager calls Init on every prize it makes",
        ["ClawPrize.baseCollider"] = "the run manager calls Init on every prize it makes",
        ["ClawPrize.renderer"] = "the run manager calls Init on every prize it makes",
        ["ClawController.input"] = "the run calls Init before the first try",
        ["ClawCrontroller.input"] = "the key machine's game calls Init before the first try",
        ["ClawShopElement.Order"] = "the order board gives each card its order",
    };

    public TemplateLintTests() => Log.StartCapture();

    public void Dispose() => Log.StopCapture();

    [Fact]
    public void Every_scene_builds_starts_and_sets_every_reference()
    {
        int[] scenes;
        using (new TestGame(Morning)) scenes = [.. Scenes.BuildIndices];
        var problems = new List<string>();

        foreach (var index in scenes)
        {
            using var game = new TestGame(Morning);
            new UserData { language = "en" }.Save();
            var logged = Log.CapturedLines().Length;
            Scenes.LoadNow(index);
            game.Host.RunFrames(DeveloperScreens.HubSettleFrames);
            var unset = UnsetReferences.InWorld().Select(field => field.ToString());
            problems.AddRange(Errors(logged).Concat(unset).Select(problem => $"scene {index}: {problem}"));
        }

        Assert.True(scenes.Contains(GameScenes.Hub), "the hub is not registered");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_template_builds_in_the_hub_starts_and_sets_every_reference()
    {
        using var game = new TestGame(Morning);
        new UserData { language = "en" }.Save();
        Scenes.LoadNow(GameScenes.Hub);
        game.Host.RunFrames(DeveloperScreens.HubSettleFrames);
        var paths = Templates.Paths;
        var problems = new List<string>();

        foreach (var path in paths)
        {
            var logged = Log.CapturedLines().Length;
            // Views go where the hub's view loader puts them; everything else stands in the world.
            var parent = path.StartsWith("View/", StringComparison.Ordinal) ? ViewController.Instance!.Transform : null;
            var made = Templates.Instantiate(path, parent);
            if (made == null)
            {
                problems.Add($"{path}: not built");
                continue;
            }
            game.Host.RunFrames(FramesPerTemplate);
            var unset = UnsetReferences.Under(made).Where(field => !SetByTheCaller.ContainsKey(field.Field)).Select(field => field.ToString());
            problems.AddRange(Errors(logged).Concat(unset).Select(problem => $"{path}: {problem}"));
            SceneObject.Destroy(made);
            game.Host.RunFrames(1);
        }

        Assert.NotEmpty(paths);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_prize_of_the_catalogue_and_every_view_the_game_opens_has_a_template()
    {
        using var game = new TestGame(Morning);
        var catalogue = PrizeCatalogue.Create();
        var prizePaths = catalogue.normalPrizes.Concat(catalogue.itemPrizes).Concat(catalogue.eggPrizes).Select(prize => prize.prefab);
        var viewPaths = typeof(GameScenes).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(BaseView)) && !type.IsAbstract && type.GetMethod("ShowView") != null)
            .Select(type => DeveloperScreens.ViewPath(type.Name));

        var missing = prizePaths.Concat(viewPaths).Where(path => !Templates.Exists(path)).ToList();

        Assert.True(missing.Count == 0, "no template at " + string.Join(", ", missing));
    }

    private static readonly DateTime Morning = new(2025, 4, 7, 9, 0, 0, DateTimeKind.Utc);

    private static IEnumerable<string> Errors(int from) =>
        Log.CapturedLines().Skip(from).Where(line => line.StartsWith("[error]", StringComparison.Ordinal)).Select(line => line.Split('\n')[0]);
}
