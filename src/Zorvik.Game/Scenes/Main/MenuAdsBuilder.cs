using Zorvik.Ads;
using Zorvik.Engine.Core;
using Zorvik.Menu;

namespace Zorvik.Scenes.Main;

/// <summary>
/// The menu's advertising: the three rewarded videos behind the lock panel's video button.
/// </summary>
public static class MenuAdsBuilder
{
    public const string VideosName = "Admob Videos";

    public static void Build(PlayPageBuilder.Parts page)
    {
        BuildVideos(page.modSet, page.difficultySet);
    }

    private static void BuildVideos(ModSet modes, DifficultySet grids)
    {
        var videos = new GameObject(VideosName);
        grids.admobDecimal = Video<AdmobDecimal>(videos, GameScenes.settings.ads.decimalVideoUnitId);
        grids.admobDecimal.modSet = modes;
        grids.admobGrid4 = Video<AdmobGrid4>(videos, GameScenes.settings.ads.grid4VideoUnitId);
        grids.admobGrid4.difficultySet = grids;
        grids.admobGrid5 = Video<AdmobGrid5>(videos, GameScenes.settings.ads.grid5VideoUnitId);
        grids.admobGrid5.difficultySet = grids;
    }

    private static T Video<T>(GameObject holder, string unitId) where T : RewardedVideo, new()
    {
        T video = holder.AddComponent<T>();
        video.service = GameScenes.ads;
        video.unitId = unitId;
        return video;
    }
}
