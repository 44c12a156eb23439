using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gleam.Server;

/// <summary>
/// A part of a reply that only reads, and so is read after the request's writes are committed, beside the next writer, when the
/// database is a file. It is written as whatever it read.
/// </summary>
[JsonConverter(typeof(Converter))]
internal sealed class Later(Func<Request, object> read)
{
    private object? value;

    public void Read(Request request) => value = read(request);

    private sealed class Converter : JsonConverter<Later>
    {
        public override Later Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, Later later, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, later.value, later.value?.GetType() ?? typeof(object), options);
    }
}
