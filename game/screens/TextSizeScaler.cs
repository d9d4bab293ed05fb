using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>On a pop-up or help page: its texts follow the text-size setting (normal or large).</summary>
public class TextSizeScaler : Behaviour
{
    private readonly Dictionary<Text, int> normalSizes = new();

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        bool large = ComfortSettings.LargeText;
        foreach (var text in GetComponentsInChildren<Text>(includeInactive: true))
        {
            if (!normalSizes.TryGetValue(text, out var normal)) normalSizes[text] = normal = text.fontSize;
            text.fontSize = large ? (int)MathF.Round(normal * ComfortSettings.LargeTextFactor) : normal;
        }
    }
}
