/*
 * Exercises ScrollRectSnapController on a scene that holds nothing but one carousel. Build
 * registers and loads that scene and stores the controller in the list field, so it has to run
 * before any of the helpers that read the list. Tests then place the content with MoveTo, set the
 * scroll velocity, press the step buttons or use the host's pointer, and step frames until the
 * glide ends. Results are read from the content's position, the card scales, the current index and
 * the lerping flag.
 */
using System.Numerics;
using TidyRooms.Content;
using TidyRooms.Engine;

namespace TidyRooms.Game.Tests;

/// <summary>The one-item-at-a-time carousel: its snap windows, focus scaling, glides and step buttons.</summary>
public class SnapListTests : FreshGameState
{
    /// <summary>
    /// With these sizes a step from card to card is 660 units and half a step is 330; the positions
    /// expected below follow from them.
    /// </summary>
    private const float Cell = 620f, Spacing = 40f, Step = Cell + Spacing, Half = Step / 2f;

    private ScrollRectSnapController list = null!;

    /// <summary>A screen with only a carousel of <paramref name="cards"/> cards, built as the more-games pop-up builds its own.</summary>
    private void Build(int cards, bool horizontal = true)
    {
        // The number of builder actions sets the number of cards, so the actions can be empty. The
        // axis is set before the first frame, and the step after loading lets the list set itself
        // up before a test reads it.
        ContentCatalog.Register(Host.World);
        Host.World.Scenes.Register("Carousel", () =>
        {
            Common.MainCamera(Color.white);
            var canvas = Ui.Canvas("Canvas", "UI");
            list = MoreGames.Carousel(canvas.transform, Vector2.Zero, new Vector2(Cell, 360), Spacing,
                Enumerable.Range(0, cards).Select(_ => (Action<Transform>)(_ => { })).ToArray());
            list.horizontalList = horizontal;
        });
        Host.World.Scenes.LoadImmediately("Carousel");
        Host.Step();
    }

    private RectTransform Content => (RectTransform)list.transform;

    private ScrollRect Scroll => list.transform.parent!.GetComponent<ScrollRect>()!;

    /// <summary>
    /// Position along the scrolling axis. It falls as a horizontal list moves on to later cards.
    /// </summary>
    private float P => list.horizontalList ? Content.localPosition.X : Content.localPosition.Y;

    /// <summary>
    /// Changes the scrolling axis alone and leaves the index, the lerping flag and the velocity as
    /// they were, so the list finds out about the jump in its next frame or when a test calls it.
    /// </summary>
    private void MoveTo(float p) =>
        Content.localPosition = list.horizontalList ? new Vector3(p, Content.localPosition.Y, 0) : new Vector3(Content.localPosition.X, p, 0);

    private float[] Scales => list.listOfCharacters.Select(c => c.transform.localScale.X).ToArray();

    private static (float Alpha, bool Enabled) Look(GameObject button) =>
        (button.GetComponent<Image>()!.color.a, button.GetComponent<Button>()!.interactable);

    private static readonly (float, bool) Active = (1f, true), Dimmed = (0.3f, false);

    /// <summary>Runs until the glide has ended, plus the frame in which the centred card's scale catches up with the snapped position.</summary>
    private bool RunUntilAtRest()
    {
        // A timeout after 240 frames, four seconds, comes back as false rather than as an
        // exception, so callers assert the result.
        bool rested = Host.RunUntil(() => !list.lerping && !list.buttonPressed, 240);
        Host.Step();
        return rested;
    }

    private static Vector2 ScreenPoint(GameObject ui) => ((RectTransform)ui.transform).ScreenCentre;

    [Fact]
    public void The_list_opens_on_its_first_card_with_backward_dimmed()
    {
        Build(4);
        // Four cards lie symmetrically around zero: the first is at 1.5 steps, 1.5 * 660 = 990,
        // and the rest follow 660 apart.
        Assert.Equal([990f, 330f, -330f, -990f], list.snapPositions);
        Assert.Equal(Half, list.currentCharCheckTemp);
        Assert.Equal(990f, P, 3);
        Assert.Equal(0, list.currentCharacter);
        Assert.Equal([1f, 0.75f, 0.75f, 0.75f], Scales);
        Assert.Equal(Dimmed, Look(list.backwardButton!));
        Assert.Equal(Active, Look(list.forwardButton!));
        Assert.Equal(new Vector2(Cell, 360), ((RectTransform)list.transform.parent!).sizeDelta);
        Assert.True(Scroll.horizontal);
        Assert.False(Scroll.vertical);
    }

    [Fact]
    public void Forward_steps_glide_card_by_card_and_stop_at_the_last()
    {
        Build(3);
        for (int card = 1; card <= 2; card++)
        {
            Host.Tap(ScreenPoint(list.forwardButton!));
            Assert.True(RunUntilAtRest());
            // The position is compared without a tolerance, since a glide has to end on the snap
            // position itself and not merely near it. With three cards the positions are 660, 0
            // and -660.
            Assert.Equal((card, list.snapPositions[card]), (list.currentCharacter, P));
            Assert.Equal(1f, Scales[card]);
            Assert.All(Scales.Where((_, i) => i != card), s => Assert.Equal(0.75f, s));
        }
        Assert.Equal(Dimmed, Look(list.forwardButton!));
        Assert.Equal(Active, Look(list.backwardButton!));

        // Calling the method directly goes past the dimmed button, so the list's own check for the
        // last card is what stops it.
        list.ForwardButtonPressed();
        Assert.False(list.lerping);
        Assert.Equal(2, list.currentCharacter);
    }

    [Fact]
    public void Backward_at_the_first_card_does_nothing()
    {
        Build(3);
        list.BackwardButtonPressed();
        Assert.False(list.lerping);
        // A refused press must not start the lock either, or the next valid press would be
        // swallowed.
        Assert.False(list.buttonPressed);
        Assert.Equal(0, list.currentCharacter);
    }

    [Fact]
    public void A_step_press_during_the_lock_after_another_is_ignored()
    {
        Build(4);
        list.ForwardButtonPressed();
        // The lock still holds after 0.3 s, so the second press is dropped and not queued: the
        // list rests on card 1, and a press made after that moves it to card 2.
        Host.RunSeconds(0.3f);
        list.ForwardButtonPressed();
        Assert.True(RunUntilAtRest());
        Assert.Equal(1, list.currentCharacter);
        list.ForwardButtonPressed();
        Assert.True(RunUntilAtRest());
        Assert.Equal(2, list.currentCharacter);
        Assert.Equal(list.snapPositions[2], P);
    }

    [Fact]
    public void A_list_of_one_card_rests_focused_with_both_buttons_dimmed()
    {
        Build(1);
        Host.RunFrames(5);
        Assert.Equal([1f], Scales);
        // Index 0 is the first and the last card at once, so both end rules apply.
        Assert.Equal(Dimmed, Look(list.backwardButton!));
        Assert.Equal(Dimmed, Look(list.forwardButton!));
        list.ForwardButtonPressed();
        list.BackwardButtonPressed();
        Assert.False(list.lerping);
    }

    [Fact]
    public void An_empty_list_stays_still_and_ignores_its_buttons()
    {
        Build(0);
        list.ForwardButtonPressed();
        list.BackwardButtonPressed();
        // Pressing and releasing also run the list's touch handling, which has no snap position to
        // look up here.
        Host.Pointer.Press(new Vector2(5, 5));
        Host.RunFrames(3);
        Host.Pointer.Release();
        Host.RunFrames(3);
        Assert.Empty(list.snapPositions);
        Assert.False(list.lerping);
        Assert.Equal(0, list.currentCharacter);
    }

    // Offsets from the first snap position; h is half a step. The windows of neighbours overlap in
    // a band one unit wide just below each entry's window, and the band belongs to the lower index.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(Half, 0)]
    [InlineData(-Half, 0)]
    [InlineData(-Half - 0.5f, 0)]
    [InlineData(-Half - 1f, 1)]
    [InlineData(-Step, 1)]
    [InlineData(-3 * Step - Half - 0.9f, 3)]
    public void The_current_card_is_the_first_window_holding_the_position(float offset, int card)
    {
        Build(4);
        // Starting from card 2, which no case expects, shows that the index was really found and
        // not just kept.
        list.currentCharacter = 2;
        // An offset of -330.5 gives 990 - 330.5 = 659.5, which lies in the windows of cards 0 and
        // 1, and the lower index wins. At -331 the position is 659 and card 0 has let go.
        MoveTo(list.snapPositions[0] + offset);
        list.SetCurrentCharacter();
        Assert.Equal(card, list.currentCharacter);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void Beyond_either_end_the_current_card_is_kept(bool horizontal, int first)
    {
        Build(4, horizontal);
        list.currentCharacter = 2;
        MoveTo(list.snapPositions[0] + Half + 0.1f);
        list.SetCurrentCharacter();
        Assert.Equal(2, list.currentCharacter);
        // Half a step and one unit past the last snap position is just outside its window. With no
        // window found there is no target, so the index stays and no glide starts.
        MoveTo(list.snapPositions[^1] - Half - 1f);
        list.SetLerpPositionToClosestSnapPoint();
        Assert.Equal(2, list.currentCharacter);
        Assert.False(list.lerping);
        // The same snap position belongs to card 0 in a horizontal list and to card 3 in a
        // vertical one.
        MoveTo(list.snapPositions[0]);
        list.SetCurrentCharacter();
        Assert.Equal(first, list.currentCharacter);
    }

    [Fact]
    public void A_vertical_list_counts_its_cards_from_the_other_end()
    {
        Build(4, horizontal: false);
        MoveTo(list.snapPositions[1]);
        // In a vertical list of four, snap position i belongs to card 4 - 1 - i, so position 1
        // selects card 2.
        list.SetLerpPositionToClosestSnapPoint();
        Assert.Equal(2, list.currentCharacter);
        Assert.Equal(new Vector3(0, list.snapPositions[1], 0), list.newLerpPosition);
        // The glide just begun is stopped by hand so that the press starts from rest on card 2.
        // Going back leads to card 1, whose snap position is 4 - 1 - 1 = 2.
        list.lerping = false;
        list.currentCharacter = 2;
        list.BackwardButtonPressed();
        Assert.Equal(new Vector3(Content.localPosition.X, list.snapPositions[4 - 1 - 1], 0), list.newLerpPosition);
    }

    [Fact]
    public void Half_way_between_two_cards_both_are_scaled_half_way()
    {
        Build(4);
        Scroll.inertia = false;
        // A velocity of NaN counts as moving, which keeps the list from gliding off in the one
        // frame needed to work out the scales.
        Scroll.velocity = new Vector2(float.NaN, 0);
        MoveTo(list.snapPositions[0] - Half);
        Host.Step();
        Assert.Equal(0, list.currentCharacter);
        // Half way between the focused scale 1 and the resting scale 0.75 is 0.875. The exact
        // middle lies in both windows, so card 0 stays current.
        Assert.Equal(0.875f, Scales[0], 4);
        Assert.Equal(0.875f, Scales[1], 4);
    }

    [Fact]
    public void A_slow_release_glides_to_the_nearest_card_exactly_and_leaves_no_stale_focus()
    {
        Build(4);
        // Far from the focused first card, which is no neighbour of the new one; the glide's end unfocuses it.
        MoveTo(list.snapPositions[2] + 100f);
        // The content stands at -330 + 100 = -230 with no velocity, so the first frame already
        // starts the glide to card 2.
        Host.Step();
        Assert.True(list.lerping);
        Assert.True(RunUntilAtRest());
        Assert.Equal((2, list.snapPositions[2]), (list.currentCharacter, P));
        Assert.Equal(Vector2.Zero, Scroll.velocity);
        Assert.Equal([0.75f, 0.75f, 1f, 0.75f], Scales);
    }

    [Fact]
    public void A_fast_fling_coasts_before_it_glides()
    {
        Build(4);
        MoveTo(list.snapPositions[1]);
        // A negative velocity moves the content towards later cards, so the index must end above
        // 1. The glide has to wait until the speed is below 100.
        Scroll.velocity = new Vector2(-900f, 0);
        Host.Step();
        Assert.False(list.lerping);
        Assert.True(Host.RunUntil(() => list.lerping, 240), "the fling never slowed into a glide");
        Assert.True(MathF.Abs(Scroll.velocity.X) < 100f);
        Assert.True(RunUntilAtRest());
        Assert.Contains(P, list.snapPositions);
        Assert.True(list.currentCharacter > 1);
    }

    [Fact]
    public void A_velocity_that_is_not_a_number_counts_as_moving()
    {
        Build(4);
        Scroll.inertia = false;
        MoveTo(list.snapPositions[1] + 100f);
        // Comparisons with NaN are false, so a check for being slow enough fails and the list
        // waits. One frame later the glide starts without the test setting a new velocity.
        Scroll.velocity = new Vector2(float.NaN, 0);
        Host.Step();
        Assert.False(list.lerping);
        Host.Step();
        Assert.True(list.lerping);
    }

    [Fact]
    public void Touching_the_screen_ends_a_glide_where_the_list_is()
    {
        Build(4);
        MoveTo(list.snapPositions[1] + 200f);
        Host.RunFrames(3);
        Assert.True(list.lerping);
        // The press lands in the screen's corner, away from the cards: a touch anywhere stops the
        // glide, not just one on the list.
        Host.Pointer.Press(new Vector2(5, 5));
        Host.Step();
        var held = P;
        Assert.False(list.lerping);
        Host.RunFrames(10);
        // While the pointer is down the list must not snap, even though it rests between two
        // cards; letting go starts the glide again.
        Assert.Equal(held, P);
        Assert.True(list.holdingRect);
        Host.Pointer.Release();
        Host.Step();
        Assert.False(list.holdingRect);
        Assert.True(RunUntilAtRest());
        Assert.Equal(list.snapPositions[1], P);
    }

    [Fact]
    public void Dragging_a_card_most_of_the_way_lands_on_the_next_one()
    {
        Build(4);
        var centre = ScreenPoint(list.transform.parent!.gameObject);
        // Turns canvas units into screen pixels for a layout 1080 units high, so the drag covers
        // the same share of a card at any screen size.
        var pixelsPerUnit = Host.World.Screen.Height / 1080f;
        // Seven tenths of a step is 462 units, which takes the content from 990 to about 528. That
        // is below the border at 660, so card 1 is the nearest.
        Host.Drag(centre, centre - new Vector2(Step * 0.7f * pixelsPerUnit, 0), steps: 30);
        // The lerping flag alone is not enough: it is also false while the list is held or still
        // coasting, before the glide begins.
        Assert.True(Host.RunUntil(() => !list.lerping && Scroll.velocity == Vector2.Zero && !list.holdingRect, 600));
        Host.Step();
        Assert.Equal(1, list.currentCharacter);
        Assert.Equal(list.snapPositions[1], P);
    }
}
