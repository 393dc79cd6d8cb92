namespace Penalty.Rules.Customisation;

/// <summary>One emote. Its id travels under the key "_id".</summary>
public sealed class EmotesListDetails
{
    public string? _id { get; set; }
    public string? uri { get; set; }

    public EmotesListDetails()
    {
    }

    public EmotesListDetails(string? _id, string? uri)
    {
        this._id = _id;
        this.uri = uri;
    }
}
