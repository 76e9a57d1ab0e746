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
    public string ActiveScene { get; private set; } = "";

    /// <summary>False when there is no such asset.</summary>
    public bool ResourceLoad(AssetType type, string name) => type switch
    {
        AssetType.Scene => LoadScene(name),
        AssetType.UI => Enum.TryParse<UIType>(name, out var screen) && LoadScreen(screen),
        _ => Runtime.Get<RigLibrary>().Find(name) is not null,
    };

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
