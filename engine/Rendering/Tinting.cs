namespace TidyRooms.Engine;

/// <summary>Something with a colour that animations can key (images, texts, sprite renderers).</summary>
public interface ITintable
{
    Color color { get; set; }
}

/// <summary>Something with an alpha that animations can key (canvas groups).</summary>
public interface IFadable
{
    float alpha { get; set; }
}
