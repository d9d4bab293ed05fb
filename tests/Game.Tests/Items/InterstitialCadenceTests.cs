using TidyRooms.Ads;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>
/// A whole room played through with adverts that always fill: which tasks bring an interstitial,
/// and how the level ends. Every advert that comes up is noted and closed as a player would.
/// </summary>
public class InterstitialCadenceTests : PlayFixture
{
    private readonly List<int> advertsAfterTask = new();

    public InterstitialCadenceTests()
    {
        // Only the secondary network fills; it loads again after each close, so every request can be seen.
        AdSettings.Current = new AdSettings
        {
            Enabled = true,
            SecondarySdkKey = "test-key",
            Primary = new AdNetworkBehaviour { Fill = false, LoadDelaySeconds = 0f },
            Secondary = new AdNetworkBehaviour { Fill = true, LoadDelaySeconds = 0f },
        };
        Host.World.BuildDeferred(() =>
        {
            new GameObject("AdsManager").AddComponent<AdsManager>().Configure(AdSettings.Current);
            new GameObject("AdlarkListener").AddComponent<AdlarkListener>();
            Adverts.Attach();
        });
        Host.Step();
    }

    protected override void Frame()
    {
        Host.Step();
        if (!Adverts.Presenter.IsShowingFullScreen) return;
        advertsAfterTask.Add(GameData.CompletedTasks);
        for (int i = 0; i < 120 && !Adverts.Presenter.CanClose; i++) Host.Step();
        Host.Tap(Adverts.Presenter.CloseButtonScreenPoint!.Value);
        Assert.False(Adverts.Presenter.IsShowingFullScreen);
        for (int i = 0; i < 5; i++) Host.Step();
        Assert.True(Adverts.Secondary.IsInterstitialReady);
    }

    [Fact]
    public void Room_1_brings_interstitials_after_tasks_5_10_15_and_20_and_ends_once_after_the_24th()
    {
        Play(1);
        Assert.True(Adverts.Secondary.IsInterstitialReady);
        Assert.Equal(24, GameData.TotalTasks);

        while (GameData.CompletedTasks < GameData.TotalTasks)
        {
            var next = LiveItems().Where(Open).OrderBy(PlayOrder).FirstOrDefault(i => i.itemActionType == ItemActionType.clean || CanPress(i.gameObject));
            Assert.True(next is not null, $"nothing left to do after {GameData.CompletedTasks} tasks");
            DoTask(next);
            Wait(0.6f);
        }
        Assert.DoesNotContain(LiveItems(), Open);

        Assert.True(WaitUntil(() => MenuManager.activeMenu == "PopUpLevelCompleted", 1.2f));
        Wait(3f);
        Assert.Equal(24, GameData.CompletedTasks);
        Assert.Equal([5, 10, 15, 20], advertsAfterTask);
        Assert.Equal(2, GameData.LastLevel);
        Assert.Equal("PopUpLevelCompleted", MenuManager.activeMenu);
    }
}
