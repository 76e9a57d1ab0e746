namespace Everward.Game.UI.Main;

/// <summary>
/// What a feature adds to the main screen. Every class that implements this is found and asked once, so nothing lists them.
/// See docs/screens.md.
/// </summary>
public interface IFeature
{
    void Plug(FeatureRegistry main);
}
