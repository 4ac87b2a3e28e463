/*
 * Pins down the JSON that RecordJson writes and how it reads JSON that does not match the type.
 */
namespace Carrom.Engine.Tests;

public sealed class RecordJsonTests
{
    [Fact]
    public void Members_are_written_base_first_with_their_defaults() =>
        Assert.Equal("""{"Code":0,"note":"","items":[1],"extra":null,"Name":"<रानी>"}""", RecordJson.Write(new Reply()));

    [Fact]
    public void Missing_unknown_and_null_members_leave_the_defaults()
    {
        // Names match by exact case, so "code":9 does not replace 4, and the null for items leaves
        // the list [1].
        var reply = RecordJson.Read<Reply>("""{"Code":4,"code":9,"items":null,"surplus":{},"extra":{"Code":2}}""")!;

        Assert.Equal((4, 1, 2, "<रानी>"), (reply.Code, reply.items.Single(), reply.extra!.Code, reply.Name));
        Assert.Null(RecordJson.Read<Reply>(" "));
    }

    public class Envelope
    {
        public int Code;
    }

    public sealed class Reply : Envelope
    {
        /// <summary>
        /// Null here is written as "", while the null object in extra is written as null.
        /// </summary>
        public string? note;
        public List<int> items = [1];
        public Envelope? extra;

        public string Name { get; set; } = "<रानी>";

        /// <summary>
        /// Throws if read, as items holds one element, so writing a Reply succeeds only while
        /// get-only properties are left out.
        /// </summary>
        public int Computed => items[5];
    }
}
