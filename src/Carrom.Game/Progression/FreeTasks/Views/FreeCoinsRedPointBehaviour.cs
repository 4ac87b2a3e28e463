using Carrom.Messages.FreeTask;
using Google.Protobuf.Collections;

namespace Carrom.Game.Progression;

/// <summary>The dot that counts the free rewards still to be had. It goes on checking while hidden, and so notices a new set.</summary>
public sealed class FreeCoinsRedPointBehaviour : Component
{
    [Bind] private Label _count = null!;

    protected override void OnStart()
    {
        this.Listen(E_NOTIFY_ON_FREETASK_GET_CONFIG, Refresh);
        this.Listen<RepeatedField<AwardItem>>(E_NOTIFY_ON_FREETASK_GET_REWARD_COMPLETED, _ => Refresh());
        Tween.Every(FreeCoinsStatus.RefreshSeconds, Refresh).OwnedBy(this);
        Refresh();
    }

    private void Refresh()
    {
        int count = FreeTaskMgr.GetInstance().GetCanCollectCount();
        _count.Text = "{0}".With(count);
        Node.Active = count > 0;
    }
}
