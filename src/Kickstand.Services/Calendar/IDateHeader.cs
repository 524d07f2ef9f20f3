namespace Kickstand.Services.Calendar;

/// <summary>
/// The raw "date" header of a page. <see cref="Fetch"/> returns at once; the answer comes later through the dispatch
/// given to the source: the header's value unparsed ("" stays ""), or null when there is no header, an error or no
/// network.
/// </summary>
public interface IDateHeader
{
    void Fetch(Action<string?> answer);
}
