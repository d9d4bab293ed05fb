/*
 * Puts a banner and one full-screen advert at a time on a canvas built at the first request. A
 * network's show call goes through View to AdView.Show, which fills in the card, pauses the
 * application, installs the view as world.Overlay and reports the opening. RunFrame then adds up
 * unscaled time, lets Update refresh the countdown and close button, and turns a press or Escape
 * into Close. Close lifts the pause at once but leaves the reward and closed callbacks to the
 * AdClock, so they arrive only when its RunDue runs.
 */
using System.Globalization;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Ads;

/// <summary>
/// Shows the in-process networks' adverts inside the window: a banner along the top, and
/// full-screen interstitials and rewarded videos that hold the game (application paused, game
/// time frozen, input only to the advert) until the player closes them.
/// </summary>
public sealed class AdPresenter(AdClock clock) : IAdScreen
{
    private AdView? view;

    /// <summary>A full-screen advert is up.</summary>
    public bool IsShowingFullScreen => view?.Active is not null;

    /// <summary>The close button can be pressed (a rewarded video shows it once it has paid out... or may be closed early).</summary>
    public bool CanClose => view?.Active is { } a && a.Elapsed >= a.CloseAfter;

    /// <summary>Where the close button is on screen (pixels, origin bottom-left), while an advert is up.</summary>
    public Vector2? CloseButtonScreenPoint => view?.Active is not null ? view.CloseCentre() : null;

    public bool BannerShown => view?.BannerShown ?? false;

    /// <summary>The advert up is a rewarded video (not an interstitial).</summary>
    public bool ShowingRewarded => view?.Active is { Rewarded: true };

    /// <summary>A rewarded video is up and has not paid out yet.</summary>
    public bool RewardPending => view?.Active is { Rewarded: true, PaidOut: false };

    internal void ShowBanner() => View().ShowBanner();

    internal void ShowInterstitial(string network, Action opened, Action closed) =>
        View().Show(new FullScreenAd(network, Rewarded: false, opened, () => { }, closed) { CloseAfter = 0.5f });

    /// <summary>
    /// Closing is allowed after half a second, apart from the reward: a player who closes before
    /// the full length gets closed without rewarded.
    /// </summary>
    internal void ShowRewardedVideo(string network, Action opened, Action rewarded, Action closed) =>
        View().Show(new FullScreenAd(network, Rewarded: true, opened, rewarded, closed) { CloseAfter = 0.5f });

    private AdView View()
    {
        // The root is tested as well as the reference, because an engine object can be destroyed
        // while this field still points at its view. The new view starts with no advert and no
        // banner.
        if (view is null || !view.Root) view = new AdView(clock);
        return view;
    }

    internal sealed record FullScreenAd(string Network, bool Rewarded, Action Opened, Action Rewarded_, Action Closed)
    {
        public float Elapsed;
        public float CloseAfter;
        public bool PaidOut;
    }

    /// <summary>The advert's own canvas on a long-lived object, above everything the game draws.</summary>
    private sealed class AdView : IFrameOverlay
    {
        private readonly Text countdown;
        private readonly Text title;
        private readonly Text body;
        private readonly Image art;
        private readonly GameObject fullScreen;
        private readonly GameObject banner;
        private readonly RectTransform close;
        private readonly AdClock clock;

        /// <summary>
        /// Needs a running world, since SafeLoad asks World.Current for its resources. The banner
        /// and the full-screen panel are built once and left inactive; showing them only switches
        /// them on.
        /// </summary>
        public AdView(AdClock clock)
        {
            this.clock = clock;
            var font = SafeLoad<Font>("Fonts/Main");
            Root = new GameObject("AdOverlay", typeof(RectTransform));
            EngineObject.DontDestroyOnLoad(Root);
            var canvas = Root.AddComponent<Canvas>();
            canvas.sortingLayerName = "UI";
            canvas.sortingOrder = 1000;
            Root.AddComponent<CanvasScaler>();

            // Stretched along the top edge, 70 high with its centre 35 below that edge, so it sits
            // flush with the top.
            banner = Panel(Root.transform, "AdBanner", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -35), new Vector2(0, 70),
                new Color(0.16f, 0.2f, 0.32f, 0.94f));
            Label(banner.transform, "Text", font, "Advertisement  •  Sparkle & Shine cleaning kits  •  Tap to learn more", 26, Color.white);
            banner.SetActive(false);

            fullScreen = Panel(Root.transform, "AdFullScreen", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, new Color(0.08f, 0.1f, 0.18f, 0.97f));
            var card = Panel(fullScreen.transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100, 640),
                new Color(0.98f, 0.96f, 1f, 1f));
            if (SafeLoad<Sprite>("UI/Panel") is { } panelSprite) SetPicture(card.GetComponent<Image>()!, panelSprite);
            art = Panel(card.transform, "Art", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(190, 190), Color.white)
                .GetComponent<Image>()!;
            // Labels fill the card and centre their text, so moving the whole label by 220 puts
            // the title 220 above the card's middle. Body and countdown go below the middle the
            // same way.
            title = Label(card.transform, "Title", font, "Advertisement", 56, new Color(0.3f, 0.25f, 0.5f));
            ((RectTransform)title.transform).anchoredPosition = new Vector2(0, 220);
            body = Label(card.transform, "Body", font, "", 40, new Color(0.25f, 0.25f, 0.3f));
            ((RectTransform)body.transform).anchoredPosition = new Vector2(0, -110);
            countdown = Label(card.transform, "Countdown", font, "", 38, new Color(0.85f, 0.35f, 0.45f));
            ((RectTransform)countdown.transform).anchoredPosition = new Vector2(0, -200);
            // Centred 40 in from the card's top-right corner and 100 wide, so it sticks out 10
            // beyond both edges.
            var closeGo = Panel(card.transform, "Close", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-40, -40), new Vector2(100, 100),
                new Color(0.9f, 0.35f, 0.4f, 1f));
            if (SafeLoad<Sprite>("UI/ButtonRoundPink") is { } round) SetPicture(closeGo.GetComponent<Image>()!, round);
            if (SafeLoad<Sprite>("UI/GlyphClose") is { } x)
                SetPicture(Panel(closeGo.transform, "X", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60), Color.white).GetComponent<Image>()!, x);
            else Label(closeGo.transform, "X", font, "×", 60, Color.white);
            close = (RectTransform)closeGo.transform;
            fullScreen.SetActive(false);
        }

        public GameObject Root { get; }
        public FullScreenAd? Active { get; private set; }
        public bool BannerShown { get; private set; }

        public void ShowBanner()
        {
            BannerShown = true;
            banner.SetActive(true);
        }

        public void Show(FullScreenAd ad)
        {
            // One advert at a time: a request while another is up is dropped, and none of its
            // callbacks run.
            if (Active is not null) return;
            Active = ad;
            title.text = ad.Rewarded ? "Rewarded video" : "Advertisement";
            body.text = ad.Rewarded ? "Bubble Bakery — bake, frost and box sweet treats!" : "Sparkle & Shine — the softest duster in town!";
            if (SafeLoad<Sprite>(ad.Rewarded ? "UI/IconVideo" : "UI/IconGift") is { } picture) SetPicture(art, picture);
            fullScreen.SetActive(true);
            close.gameObject.SetActive(false);
            var world = World.Current;
            world.SetApplicationPaused(true);
            world.Overlay = this;
            // Called after Active, the pause and the overlay are set, so a handler already sees
            // the advert as showing.
            ad.Opened();
            Update(ad);
        }

        public Vector2 CloseCentre() => close.ScreenCentre;

        public void RunFrame(World world)
        {
            if (Active is not { } ad) return;
            ad.Elapsed += world.Clock.UnscaledDeltaTime;
            // Comes before the input checks, so the close button and Escape work in the very frame
            // in which Elapsed reaches CloseAfter.
            Update(ad);
            if (!close.gameObject.activeSelf) return;
            // The back key closes an advert as the close button does (as a phone's back key does), so
            // a player on the keyboard is never left in front of one.
            if (world.Input.WasKeyPressed(KeyCode.Escape))
            {
                Close(world, ad);
                return;
            }
            // A press has to start in this frame; a pointer already held down when the button
            // appears does not close the advert.
            if (!world.Input.PointerPressedThisFrame) return;
            var p = world.Input.PointerPosition;
            // Corners 0 and 2 are bottom-left and top-right, enough to test the pointer against an
            // upright rectangle in screen pixels, edges included. With no main camera the press is
            // ignored, while Escape still works.
            var corners = new Vector3[4];
            close.GetWorldCorners(corners);
            var cam = Camera.main;
            if (cam is null) return;
            var a = cam.WorldToScreenPoint(corners[0]);
            var b = cam.WorldToScreenPoint(corners[2]);
            if (p.X >= a.X && p.X <= b.X && p.Y >= a.Y && p.Y <= b.Y) Close(world, ad);
        }

        private void Update(FullScreenAd ad)
        {
            float length = AdSettings.Current.RewardedVideoSeconds;
            if (ad.Rewarded && !ad.PaidOut && ad.Elapsed >= length) ad.PaidOut = true;
            // Rounds up, so with a length of 5 and 3.2 elapsed it shows 2. Zero never appears,
            // because PaidOut is set once Elapsed reaches the length.
            countdown.text = !ad.Rewarded ? ""
                : ad.PaidOut ? "Reward earned!"
                : "Reward in " + Math.Ceiling(length - ad.Elapsed).ToString(CultureInfo.InvariantCulture);
            close.gameObject.SetActive(ad.Elapsed >= ad.CloseAfter);
        }

        private void Close(World world, FullScreenAd ad)
        {
            // Cleared now, ahead of the delayed callbacks, so a closed handler that shows another
            // advert is not turned away by Show.
            Active = null;
            fullScreen.SetActive(false);
            world.Overlay = null;
            world.SetApplicationPaused(false);
            // The game hears about the advert once it runs again, like an app brought back to the front.
            clock.After(0f, () =>
            {
                // The reward is reported first, so it has been handled by the time the closed
                // callback runs.
                if (ad.PaidOut) ad.Rewarded_();
                ad.Closed();
            });
        }

        /// <summary>
        /// With both anchors at one point, size is the panel's own size. With anchors apart it is
        /// added to the stretch between them, so zero fills the parent exactly.
        /// </summary>
        private static GameObject Panel(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size, Color colour)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, worldPositionStays: false);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = anchorMin;
            rt.anchorMax = anchorMax;
            rt.anchoredPosition = pos;
            rt.sizeDelta = size;
            go.AddComponent<Image>().color = colour;
            return go;
        }

        private static void SetPicture(Image image, Sprite sprite)
        {
            image.sprite = sprite;
            image.color = Color.white;
            // A sprite with a border is sliced, which keeps its corners from stretching with the
            // panel; one without is drawn whole.
            image.type = sprite.border != Vector4.Zero ? Image.Type.Sliced : Image.Type.Simple;
        }

        private static Text Label(Transform parent, string name, Font? font, string text, int size, Color colour)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, worldPositionStays: false);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
            var t = go.AddComponent<Text>();
            t.text = text;
            t.font = font;
            t.fontSize = size;
            t.color = colour;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
            return t;
        }

        /// <summary>
        /// Checks before loading and gives null for a missing path, so the callers can fall back on
        /// plain colour or text.
        /// </summary>
        private static T? SafeLoad<T>(string path) where T : EngineObject =>
            World.Current.Resources.Contains(path) ? Resources.Load<T>(path) : null;
    }
}
