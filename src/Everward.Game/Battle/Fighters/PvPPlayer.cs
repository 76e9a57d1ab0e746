using Everward.Game.Battle.Contents;
using Everward.Game.Data;

namespace Everward.Game.Battle.Fighters;

/// <summary>
/// What is seen of one side of an arena bout. The pooled root; the fighter that moves it hangs below it. The camera
/// follows the player's side only.
/// </summary>
public sealed class PvPPlayer : FighterView, IArenaFighter
{
    const float CameraDamping = 0.3f;

    readonly Caption nickNameText;

    public PvPPlayer()
    {
        nickNameText = Plate.Add(new Caption { Position = new(0, -0.58f) });
        PvPPlayerFSM = Add(new PvPPlayerFSM(this));
    }

    public PvPPlayerFSM PvPPlayerFSM { get; }

    public bool IsPlayer => PvPPlayerFSM.IsPlayer;

    public double HpShare => PvPPlayerFSM.HpShare;

    public void Enter(bool isPlayer)
    {
        PvPPlayerFSM.IsPlayer = isPlayer;
        if (isPlayer)
        {
            AniController.Skin.UpdateSkin(isPvp: true);
            nickNameText.Text = DataManager.Instance.Account.nick;
        }
        else
        {
            AniController.Skin.PvPUpdateSkin(DataManager.Instance.PvpUserInfoData?.skin_item);
            nickNameText.Text = DataManager.Instance.PvpUserInfoData?.nick ?? "";
        }

        OnOffVirtualCamera(isPlayer);
        PlayStartPlayerEffect();
    }

    public void InitStart() => PvPPlayerFSM.InitStart();

    public void ForceWait() => PvPPlayerFSM.ForceChangeState(FighterState.Wait);

    /// <summary>The camera follows this side, or lets go of it.</summary>
    public void OnOffVirtualCamera(bool isOn)
    {
        if (isOn) (Runtime.Camera.Follow, Runtime.Camera.Damping) = (this, CameraDamping);
        else if (Runtime.Camera.Follow == this) Runtime.Camera.Follow = null;
    }

    /// <summary>Steps into the ring in a column of light.</summary>
    public void PlayStartPlayerEffect() => Teleport(arrives: true);
}
