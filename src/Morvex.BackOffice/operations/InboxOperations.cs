namespace Morvex.BackOffice;

/// <summary>Mail: a message is claimed from the player's own inbox, and leaves it as its rewards arrive.</summary>
internal static class InboxOperations
{
    public static void Claim(Call call)
    {
        var message =
            Mailbox.Take(call.Office, call.Player.AccountId, call.Text("MessageId"))
            ?? throw call.Mismatch("There is no such message to claim.");
        foreach (var (name, amount) in message.GetRewards() ?? [])
        {
            // The game passes over what it does not know, and so does the back office.
            if (Consumable.GetByName(name) is { } consumable && amount > 0)
                call.Player.Balances.AddConsumable(consumable, amount);
        }
    }
}
