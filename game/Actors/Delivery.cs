namespace Game;

/// <summary>A carrier's hand-over at the collector, shared by the player and the companions.</summary>
internal static class Delivery
{
    /// <summary>
    /// Hands every carried item to the level in pick-up order. When one of them wins the level, the
    /// level takes no more, yet the rest still go into the collector rather than stay on the
    /// carrier's back in the win pose.
    /// </summary>
    public static void HandOver(List<boxctr> pItems)
    {
        var logic = GameManager.Instance.CurrentGame;
        if (logic is null)
        {
            return;
        }

        foreach (var item in pItems)
        {
            if (!item)
            {
                continue;
            }

            if (logic.IsWin && logic.Collector is { } collector)
            {
                if (!item.Transform.IsChildOf(collector.Transform))
                {
                    collector.CollectItem(item, false);
                }

                continue;
            }

            logic.CollectItem(item, false);
        }
    }
}
