using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// A horizontal slider for a volume: a press or drag on its track sets the value from the
/// pointer's place along it; the fill and the knob show the stored value.
/// </summary>
public class VolumeSlider : Behaviour, IPointerDownHandler, IDragHandler
{
    public enum Channel
    {
        Music,
        Effects,
    }

    public Channel channel;
    public RectTransform? fill;
    public RectTransform? knob;

    public float Value
    {
        get => channel == Channel.Music ? ComfortSettings.MusicVolume : ComfortSettings.EffectsVolume;
        set
        {
            if (channel == Channel.Music) ComfortSettings.MusicVolume = value;
            else ComfortSettings.EffectsVolume = value;
            Show();
        }
    }

    protected override void OnEnable() => Show();

    public void OnPointerDown(PointerEventData eventData) => SetFrom(eventData.worldPosition);

    public void OnDrag(PointerEventData eventData) => SetFrom(eventData.worldPosition);

    private void SetFrom(Vector3 world)
    {
        var track = (RectTransform)transform;
        var corners = new Vector3[4];
        track.GetWorldCorners(corners);
        float left = corners[0].X, right = corners[2].X;
        if (right <= left) return;
        Value = Math.Clamp((world.X - left) / (right - left), 0f, 1f);
    }

    private void Show()
    {
        float v = Value;
        var width = ((RectTransform)transform).sizeDelta.X;
        if (fill is not null) fill.sizeDelta = fill.sizeDelta with { X = width * v };
        if (knob is not null) knob.anchoredPosition = knob.anchoredPosition with { X = width * (v - 0.5f) };
    }
}
