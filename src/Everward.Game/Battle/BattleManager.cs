using Everward.Game.Core.Loading;
using Everward.Game.Core.Managers;

namespace Everward.Game.Battle;

/// <summary>Runs the fight of the current content.</summary>
public sealed partial class BattleManager : Singletons<BattleManager>
{
    /// <summary>Sets up and starts the fight, once its scene has loaded.</summary>
    public void Init()
    {
        GameManager.Instance.GameType = GameType.Playing;
        LoadManager.Instance.CloseSimpleLoadingPanel();
    }
}
