using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Input;
using DavoZadevor.Engine.Rendering;
using DavoZadevor.Engine.UI;

namespace ViewUI;

/// <summary>
/// The scene's screens and popups: a stack per layer (the top hides the one below, which comes back when the top
/// is popped) and a list of free views that close themselves. Also the button sound and the escape key.
/// </summary>
public sealed class ViewController : Script
{
    /// <summary>One stack entry: the view and the one that was on top of its layer when it was pushed.</summary>
    public sealed class ViewInfo(BaseView current, BaseView? prev)
    {
        public readonly BaseView current = current;
        public BaseView? prev = prev;
    }

    internal Camera? _camera;
    internal SceneObject? _blocker;

    /// <summary>Entries of the Main stack that a pop never removes.</summary>
    public int minMainView;

    private readonly Dictionary<ViewLayer, List<ViewInfo>> _viewMap = [];
    private readonly Dictionary<ViewLayer, Transform> _viewTFs = [];
    private readonly List<BaseView> _freeViews = [];
    private readonly Dictionary<string, BaseView> _cachedViews = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> _prefabs = new(StringComparer.Ordinal);
    private bool _canEscape = true;
    private Action<string>? loadAndPushView;
    private Action<string>? loadAndNoPushView;

    static ViewController() => GameLoop.Resetting += () => Instance = null;

    public static ViewController? Instance { get; private set; }

    public Camera? Camera => _camera;

    public event Action? btnSoundAction;

    protected override void OnWake()
    {
        Instance = this;
        for (var layer = ViewLayer.Main; layer < ViewLayer.Count; layer++)
        {
            _viewMap[layer] = [];
            _viewTFs[layer] = MakeLayerRoot(layer.ToString()).Transform;
        }
    }

    protected override void OnUpdate()
    {
        if (!_canEscape || !GameInput.GetKeyDown(Key.Escape)) return;
        ButtonClick();
        Back();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void SetupLoadView(Action<string> loadAndPushView, Action<string> loadAndNoPushView)
    {
        this.loadAndPushView = loadAndPushView;
        this.loadAndNoPushView = loadAndNoPushView;
    }

    public void LoadAndPushView(string viewName) => loadAndPushView?.Invoke(viewName);

    public void LoadAndNoPushView(string viewName) => loadAndNoPushView?.Invoke(viewName);

    /// <summary>Puts the view on top of its layer; the previous top is marked and hidden (kept, not destroyed).</summary>
    public void PushView(BaseView view, bool autoShow)
    {
        var layer = view.ViewLayer;
        var prev = GetCurrentView(layer);
        if (view == prev) return;
        if (BaseView.IsLive(prev))
        {
            prev!.isMarked = true;
            prev.Hide();
        }
        if (autoShow) view.Show();
        if (!view.IsElement) view.Transform.SetParent(_viewTFs[layer], false);
        _viewMap[layer].Add(new ViewInfo(view, prev));
    }

    /// <summary>Hides (and so destroys) the top of the layer and shows the one below; the floor is never popped.</summary>
    public void PopView(ViewLayer layer)
    {
        var stack = _viewMap[layer];
        var floor = layer == ViewLayer.Main ? minMainView : 0;
        if (stack.Count <= floor) return;
        var top = stack[^1];
        top.current.Hide();
        if (BaseView.IsLive(top.prev)) top.prev!.Show();
        stack.RemoveAt(stack.Count - 1);
    }

    /// <summary>
    /// Takes a view that closes itself off its layer's stack, if it is on it, so no dead entry is left behind;
    /// when it was the top, the view below is shown again. The caller destroys the view.
    /// </summary>
    public void PopOwnEntry(BaseView view)
    {
        if (!_viewMap.TryGetValue(view.ViewLayer, out var stack)) return;
        var index = stack.FindLastIndex(e => e.current == view);
        if (index < 0) return;
        var entry = stack[index];
        stack.RemoveAt(index);
        if (index < stack.Count) stack[index].prev = entry.prev;
        else if (BaseView.IsLive(entry.prev)) entry.prev!.Show();
    }

    public void AddFreeView(BaseView view)
    {
        if (_freeViews.Contains(view)) return;
        view.Show();
        _freeViews.Add(view);
    }

    public void RemoveFreeView(BaseView view)
    {
        var index = _freeViews.LastIndexOf(view);
        if (index >= 0) _freeViews.RemoveAt(index);
    }

    /// <summary>
    /// Closes every free view through its own Back, then removes the layer's entries down to
    /// <paramref name="toNumber"/> (destroying or hiding them when <paramref name="destroy"/>) and shows the new top.
    /// </summary>
    public void Clear(ViewLayer layer, int toNumber, bool destroy)
    {
        while (_freeViews.Count > 0)
        {
            var view = _freeViews[^1];
            _freeViews.RemoveAt(_freeViews.Count - 1);
            if (view.IsAlive()) view.Back();
            else Log.Error("st wrong");
        }
        var stack = _viewMap[layer];
        var keep = Math.Max(0, toNumber);
        while (stack.Count > keep)
        {
            var view = stack[^1].current;
            stack.RemoveAt(stack.Count - 1);
            if (!destroy || !view.IsAlive() || view.IsElement) continue;
            if (view.IsDestroyedOnHide) SceneObject.Destroy(view.Owner);
            else view.Hide(0);
        }
        if (keep > 0 && keep - 1 < stack.Count && BaseView.IsLive(stack[keep - 1].current)) stack[keep - 1].current.Show(0);
    }

    public void ButtonClick() => btnSoundAction?.Invoke();

    /// <summary>The escape key: closes the last free view, else the top popup, else the top screen, if it allows escape.</summary>
    public void Back()
    {
        var candidate = _freeViews.Count > 0 && _freeViews[^1].IsAlive()
            ? _freeViews[^1]
            : GetCurrentView(ViewLayer.Popup) ?? GetCurrentView(ViewLayer.Main);
        if (BaseView.IsLive(candidate) && candidate!.CanEscapeKey) candidate.Back();
    }

    public ViewInfo? GetCurrentViewInfo(ViewLayer layer) => _viewMap[layer] is { Count: > 0 } stack ? stack[^1] : null;

    public BaseView? GetCurrentView(ViewLayer layer) => GetCurrentViewInfo(layer)?.current;

    public int GetViewCountInLayer(ViewLayer layer) => _viewMap[layer].Count;

    public int GetPopupCount() => _freeViews.Count + _viewMap[ViewLayer.Popup].Count;

    /// <summary>The view cached under <paramref name="path"/>, else a new one from the registered template or the resource at path.</summary>
    public BaseView? Show(string path, bool push, bool autoShow)
    {
        if (!_cachedViews.TryGetValue(path, out var view))
        {
            var made = _prefabs.TryGetValue(path, out var template) ? template.Instantiate() : Templates.Instantiate(path);
            view = made?.GetComponent<BaseView>();
            if (view == null)
            {
                if (made != null) Log.Error($"{path} has no view on its root");
                return null;
            }
            if (view.CanCached) _cachedViews[path] = view;
        }
        return Open(view, push, autoShow);
    }

    /// <summary>Opens an existing view, or the one cached under its object's name.</summary>
    public BaseView Show(BaseView view, bool push, bool autoShow)
    {
        var key = view.Owner.Name;
        if (_cachedViews.TryGetValue(key, out var cached)) view = cached;
        else if (view.CanCached) _cachedViews[key] = view;
        return Open(view, push, autoShow);
    }

    /// <summary>Registers a view template under its object name, the last part of its path.</summary>
    public void AddPrefabPathView(Template template)
    {
        var name = template.Path[(template.Path.LastIndexOf('/') + 1)..];
        _prefabs.Add(name, template);
    }

    public void Lock() => ToggleLocked(true);

    public void Unlock() => ToggleLocked(false);

    public void ToggleLocked(bool value)
    {
        _canEscape = !value;
        SetBlockerActive(value);
    }

    public void EnableEscape(bool value) => _canEscape = value;

    public void SetBlockerActive(bool value)
    {
        if (_blocker.IsAlive()) _blocker!.SetActive(value);
    }

    private BaseView Open(BaseView view, bool push, bool autoShow)
    {
        if (push) PushView(view, autoShow);
        else
        {
            _freeViews.Add(view);
            view.Show();
        }
        return view;
    }

    /// <summary>A layer root fills its parent's rect when the controller sits in a UI tree.</summary>
    private SceneObject MakeLayerRoot(string name)
    {
        if (Transform is not RectTransform)
        {
            var plain = new SceneObject(name);
            plain.Transform.SetParent(Transform, false);
            return plain;
        }
        var root = UiObject.Create(name, Transform);
        var rect = root.AsRect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return root;
    }
}
