using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.Operations;

/// <summary>The nickname, giving up the account, and coupons.</summary>
public static class AccountOperations
{
    extension(NetworkBehaviour api)
    {
        /// <summary>The nickname changes only once the server has accepted it.</summary>
        public void SavedNickName(string nick, RecvBool? complete)
        {
            var form = new Form { { Api.Param.Type, "nick_update" }, { Api.Param.NickName, nick } };
            api.Transport.SendPost<DBData.BaseData>(new(Api.Url.UserProc, form, "save_nick_name"), _ =>
            {
                DataManager.Instance.Account.nick = nick;
                complete?.Invoke(true);
            });
        }

        /// <summary>Blocks the player's own account for good, which ends the game.</summary>
        public void SaveUserBlock(RecvBool? complete)
        {
            var form = new Form { { Api.Param.Type, "user_block" } };
            api.Transport.SendPost<DBData.BaseData>(new(Api.Url.UserProc, form, "user_block"), reply =>
            {
                // There is no account left for the sync on quitting to save to.
                api.IsLoaded = false;
                api.Failures.Restart(reply.msg, atTitle: UIManager.Instance.QuitGame);
                complete?.Invoke(true);
            });
        }

        /// <summary>Redeems a coupon, whose goods arrive by mail.</summary>
        public void GetCoupon(string coupon, RecvBool? complete)
        {
            var form = new Form { { Api.Param.Code, cipher => cipher.Encrypt(coupon) } };
            DataManager.Instance.isNetworkConnect = true;
            api.Transport.SendPost<DBData.BaseData>(new(Api.Url.CouponProc, form, Tag: null), _ =>
            {
                DataManager.Instance.isNetworkConnect = false;
                complete?.Invoke(true);
            });
        }
    }
}
