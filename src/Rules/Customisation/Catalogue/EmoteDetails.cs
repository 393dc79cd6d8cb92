/*
 * Couples a list of emotes with a uri of its own, apart from the uri in each entry.
 */
namespace Penalty.Rules.Customisation;

public sealed class EmoteDetails
{
    public List<EmotesListDetails>? listDetails { get; set; }
    public string? uri { get; set; }

    public EmoteDetails()
    {
    }

    public EmoteDetails(List<EmotesListDetails>? listDetails, string? uri)
    {
        this.listDetails = listDetails;
        this.uri = uri;
    }
}
