using DavoZadevor.Engine;
using DavoZadevor.Engine.Hosting;
using ViewUI;

namespace Tovik;

/// <summary>The first screen of a run: the hub, or for a developer one scene by build index or one of the hub's views by name.</summary>
public static class DeveloperScreens
{
    /// <summary>The frames the hub takes to show its lobby and drop the loading panel, as a player sees it.</summary>
    public const int HubSettleFrames = 120;

    /// <summary>Loads the scene and opens the view in it; false, with the reason, for a scene or view that does not exist.</summary>
    public static bool Open(IHost host, int? scene, string? view, out string? notFound)
    {
        notFound = null;
        var index = scene ?? GameScenes.Hub;
        if (!Scenes.Exists(index))
        {
            notFound = $"no scene {index}; scenes: {string.Join(", ", Scenes.BuildIndices)}";
            return false;
        }
        if (view != null && !Templates.Exists(ViewPath(view)))
        {
            notFound = $"no view {view}; views: {string.Join(", ", ViewNames())}";
            return false;
        }
        Scenes.LoadNow(index);
        if (view == null) return true;
        host.RunFrames(HubSettleFrames);
        ViewController.Instance?.LoadAndPushView(view);
        return true;
    }

    public static string ViewPath(string name) => "View/" + name + "/" + name;

    /// <summary>The names of every registered view template.</summary>
    public static IEnumerable<string> ViewNames() =>
        Templates.Paths.Where(path => path.StartsWith("View/", StringComparison.Ordinal)).Select(path => path.Split('/')[1]);
}
