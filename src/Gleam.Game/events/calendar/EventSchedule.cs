namespace Gleam.Game;

/// <summary>One run of a server event. Its stamps are on the server's clock; a later run has a larger day id.</summary>
public sealed record EventSchedule(int id, int day_id, int start_stamp, int end_stamp)
{
    public bool IsRunningAt(int stamp) => start_stamp < stamp && stamp < end_stamp;

    /// <summary>In its very first and very last second an entry is neither running nor outside.</summary>
    public bool IsOutside(int stamp) => stamp < start_stamp || end_stamp < stamp;

    public static EventSchedule? Parse(JsonView entry) =>
        entry["id"].TryInt(out int id) && entry["day_id"].TryInt(out int day_id)
        && entry["start"].TryInt(out int start) && entry["end"].TryInt(out int end)
            ? new EventSchedule(id, day_id, start, end)
            : null;

    public override string ToString() =>
        $"id {id} day_id {day_id} "
        + $"start {TimeParser.TimeStampToStringDate(start_stamp)} end {TimeParser.TimeStampToStringDate(end_stamp)}";
}
