namespace Garnwick.LocalServer.Template;

/// <summary>Bookkeeping of the advert that paid for a reset.</summary>
public static class AdvertTemplate
{
    public static void ClearLastAdvertInfo(EAdvertType advertType)
    {
        if (DataBase.user.advert_info.last_advert_type != (int)advertType)
            ServerLog.Error($"invalid advert type. ad_reward_type: {advertType}");
        DataBase.user.advert_info = new Model.AdvertInfo();
    }
}
