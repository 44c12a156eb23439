/*
 * Searches for teams by a typed phrase. Bind creates the tab and ties it to the search button and
 * the field's submit event, so both lead to GetSearchData, which checks the phrase, sends it and
 * shows the reply.
 */
namespace Gleam.Game;

/// <summary>The search for teams by name. Results keep the server's order, which puts the better matches first.</summary>
sealed class TeamSearchTab(TextField search_input, RecordList<TeamsTeamData> results)
{
    const int SHORTEST_PHRASE = 3;
    const int LISTS_IN_REPLY = 2;

    string last_search_phrase = "";

    public static void Bind(Node top, Node content)
    {
        var input = top.Require<TextField>("search_input");
        var tab = new TeamSearchTab(input, new RecordList<TeamsTeamData>(content, TeamRow.Build, TeamRow.Fill));
        top.OnClick("search_button", tab.GetSearchData);
        input.Submitted += _ => tab.GetSearchData();
    }

    /// <summary>
    /// Any other number of lists gives null, which is shown as an error is.
    /// </summary>
    static List<TeamsTeamData>? ParseSearchData(JsonView reply) =>
        reply.Items.Count == LISTS_IN_REPLY ? TeamsTeamData.ParseLists(reply) : null;

    void GetSearchData()
    {
        Audio.Play("click");
        string phrase = search_input.Text;
        // One search runs at a time, and the phrase searched last is not sent again.
        if (results.status.is_waiting || phrase == last_search_phrase) return;
        if (phrase.Length < SHORTEST_PHRASE)
        {
            Messages.Above(search_input.Node, "Atleast 3 characters");
            return;
        }

        last_search_phrase = phrase;
        // Set only with a search, so the list does not report a failed search before one was made.
        results.status.EmptyText = "No Team has that name.\nTry another one.";
        results.ShowWaiting();
        Connection.Get().GetTeams(phrase, (text, error) => results.Show(error ? null : ParseSearchData(JsonView.Parse(text))));
    }
}
