/*
 * Carries the id, uri and type of a gender entry as unchecked texts, all null after the
 * parameterless constructor.
 */
namespace Penalty.Rules.Customisation;

public sealed class Gender
{
    public string? genderId { get; set; }
    public string? uri { get; set; }
    public string? genderType { get; set; }

    public Gender()
    {
    }

    public Gender(string? genderId, string? uri, string? genderType)
    {
        this.genderId = genderId;
        this.uri = uri;
        this.genderType = genderType;
    }
}
