using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Artifacts;

/// <summary>Artifacts and greed relics alike take one level for one copy of themselves.</summary>
public static class CopyLevel
{
    const string UpgradeSound = "강화사운드";

    /// <summary>Spends one copy for one level, or says why none can be spent and returns false.</summary>
    public static bool Spend(ArtifactInfo row, GameData.Artifact owned)
    {
        var name = GameUtil.GetTranString(TransType.Name, row.artifactCode);
        if (Refuse.If(owned.Count < 1, Ui.Raw(Ui.Tr("empty_goods2", name)))
            || Refuse.If(ArtifactRules.IsCapped(row, owned), "default_maxlevel")) return false;

        (owned.Count, owned.Level) = (owned.Count - 1, owned.Level + 1);
        AudioManager.Instance.Play(UpgradeSound);
        return true;
    }
}
