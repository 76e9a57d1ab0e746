using Everward.Engine.Animation;
using Everward.Engine.Scene;
using Everward.Game.Core.Managers;
using Everward.Game.Core.UI;

namespace Everward.Game.Core.Loading;

public enum AssetType
{
    /// <summary>An empty battlefield under a new name.</summary>
    Scene,

    /// <summary>A screen, by its <see cref="UIType"/> name.</summary>
    UI,

    /// <summary>The rig of a character or an effect.</summary>
    Animator,
}

/// <summary>Loads assets by kind and name. The libraries and the UI service keep what has been loaded.</summary>
public sealed class AssetManager : Singletons<AssetManager>
{
    /// <summary>The main screen is made by the battle's check; a batch that names it only makes ready what it is made of.</summary>
    public const string MainScreen = nameof(UIType.CanvasMainUI);

    readonly HashSet<string> loaded = new(StringComparer.Ordinal);

    public string ActiveScene { get; private set; } = "";

    /// <summary>False when there is no such asset.</summary>
    public bool ResourceLoad(AssetType type, string name) => type switch
    {
        AssetType.Scene => LoadScene(name),
        AssetType.UI when name == MainScreen => Remember(name, true),
        AssetType.UI => MakeScreen(name),
        _ => Remember(name, Runtime.Get<RigLibrary>().Find(name) is not null),
    };

    /// <summary>Makes a screen by its <see cref="UIType"/> name; false when there is none of that name.</summary>
    public static bool MakeScreen(string name) => Enum.TryParse<UIType>(name, out var screen) && LoadScreen(screen);

    /// <summary>An asset's path as a flat name, "/" becoming "_"; empty for no name.</summary>
    public static string ReplaceAssetName(string? name) => string.IsNullOrEmpty(name) ? "" : name.Replace('/', '_');

    /// <summary>Whether a load of that name has ended, well or not.</summary>
    public bool IsLoadedAssetInfo(string name) => loaded.Contains(name);

    bool Remember(string name, bool isFound)
    {
        loaded.Add(name);
        return isFound;
    }

    static bool LoadScreen(UIType screen)
    {
        UIManager.Instance.LoadUI(screen);
        return UIManager.Instance.IsLoaded(screen);
    }

    bool LoadScene(string name)
    {
        if (name == ActiveScene) return true;
        ActiveScene = name;
        Runtime.World.DestroyChildren();
        var camera = Runtime.Camera;
        (camera.Follow, camera.Bounds, camera.Position, camera.Size) = (null, null, default, Camera2D.DefaultSize);
        return true;
    }
}
