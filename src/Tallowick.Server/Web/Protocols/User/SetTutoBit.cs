using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// A finished tutorial section: sections finish in order, each once. The next one raises the tutorial bit
/// and pays its gifts; one already finished changes nothing and pays nothing; one further on is refused.
/// </summary>
public sealed class SetTutoBit() : Protocol(ProtocolName.SetTutoBit)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var section = call.Params.Int(WebKey.BitIdx);
        if (section is < TutorialLessons.Battle or > TutorialLessons.Name)
            throw new ProtocolError(WebErrorKind.UndefinedValue, "no such tutorial section");
        var account = call.Caller();
        var collection = call.CollectionOf(call.UserId);
        var finished = collection.Good(ItemKind.TutorialBit);
        if (section > finished + 1)
            throw new ProtocolError(WebErrorKind.UndefinedValue, "an earlier tutorial section is not finished");
        if (section == finished + 1)
        {
            collection.SetGood(ItemKind.TutorialBit, section, call.Now);
            foreach (var (kind, count) in TutorialLessons.GiftsOf(section))
                collection.SetGood(kind, collection.Good(kind) + count, call.Now);
            TutorialLessons.PrepareEquipLesson(collection, call.Now);
        }
        return Sections.Holdings(account, collection);
    }
}
