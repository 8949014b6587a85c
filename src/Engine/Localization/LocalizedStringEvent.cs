using DavoZadevor.Engine.Rendering;

namespace DavoZadevor.Engine.Localization;

/// <summary>
/// Follows one entry of a string table: whenever it becomes active or the locale changes, the entry's text
/// for the selected locale is handed to <see cref="UpdateString"/>.
/// </summary>
public class LocalizedStringEvent : Script
{
    public string Table = "";
    public string Key = "";

    /// <summary>Raised with each new text after <see cref="UpdateString"/> ran.</summary>
    public event Action<string>? StringChanged;

    public void Bind(string table, string key)
    {
        Table = table;
        Key = key;
        if (IsActiveAndEnabled) Refresh();
    }

    protected internal override void OnEnable()
    {
        LocalizationSystem.Default.LocaleChanged += OnLocaleChanged;
        Refresh();
    }

    protected internal override void OnDisable() => LocalizationSystem.Default.LocaleChanged -= OnLocaleChanged;

    public void Refresh()
    {
        if (Key.Length == 0) return;
        UpdateString(LocalizationSystem.Default.GetString(Table, Key));
    }

    protected virtual void UpdateString(string value) => StringChanged?.Invoke(value);

    private void OnLocaleChanged(Locale _) => Refresh();
}

/// <summary>Follows a per-locale sprite: whenever it becomes active or the locale changes, hands the sprite to <see cref="UpdateAsset"/>.</summary>
public class LocalizedSpriteEvent : Script
{
    /// <summary>Sprites by locale code; the fallback locale's entry serves locales without one.</summary>
    public Dictionary<string, Sprite> SpritesByLocale = new(StringComparer.OrdinalIgnoreCase);

    protected internal override void OnEnable()
    {
        LocalizationSystem.Default.LocaleChanged += OnLocaleChanged;
        Refresh();
    }

    protected internal override void OnDisable() => LocalizationSystem.Default.LocaleChanged -= OnLocaleChanged;

    public void Refresh()
    {
        var system = LocalizationSystem.Default;
        if (SpritesByLocale.TryGetValue(system.SelectedLocale.Code, out var sprite) ||
            SpritesByLocale.TryGetValue(system.FallbackLocale.Code, out sprite))
            UpdateAsset(sprite);
    }

    protected virtual void UpdateAsset(Sprite sprite) { }

    private void OnLocaleChanged(Locale _) => Refresh();
}
