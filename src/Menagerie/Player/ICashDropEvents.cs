namespace Menagerie.Player;

/// <summary>A spot that takes the player's cash (a cash area): tells when it starts and stops taking it.</summary>
public interface ICashDropEvents
{
    Signal CashDropEvent_start { get; }

    Signal CashDropEvent_end { get; }
}
