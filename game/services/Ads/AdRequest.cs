/*
 * Collects keywords and extras in a Builder and freezes them into a request; the private
 * constructor leaves Build as the only way for outside code to get one.
 */
namespace TidyRooms.Game;

/// <summary>A primary-network ad request: keywords and extras, reusable for several loads.</summary>
public sealed class AdRequest
{
    private AdRequest(IReadOnlyList<string> keywords, IReadOnlyDictionary<string, string> extras)
    {
        Keywords = keywords;
        Extras = extras;
    }

    public IReadOnlyList<string> Keywords { get; }
    public IReadOnlyDictionary<string, string> Extras { get; }

    public sealed class Builder
    {
        private readonly List<string> keywords = new();
        private readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);

        public Builder AddKeyword(string keyword)
        {
            keywords.Add(keyword);
            return this;
        }

        public Builder AddExtra(string key, string value)
        {
            // Setting a key twice keeps the last value, whereas repeated keywords all stay in the
            // list.
            extras[key] = value;
            return this;
        }

        /// <summary>
        /// Copies both collections, so adding to the builder afterwards leaves a built request
        /// unchanged.
        /// </summary>
        public AdRequest Build() => new(keywords.ToArray(), new Dictionary<string, string>(extras));
    }
}
