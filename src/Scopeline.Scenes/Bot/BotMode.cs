namespace Scopeline.Scenes.Bot;

/// <summary>How the bot plays: to win, or breaking one rule of the mission on purpose.</summary>
public enum BotMode
{
    /// <summary>Plays to win: one clean shot per enemy soldier.</summary>
    Play,
    /// <summary>Raises the scope and fires at a wall or the ground, which alarms the enemies.</summary>
    FireAtWall,
    /// <summary>Starts the mission and then touches nothing.</summary>
    Wait,
    /// <summary>Shoots a civilian (a hostage first, where a soldier holds one).</summary>
    ShootHostage,
    /// <summary>Raises the scope and keeps the cross on the soldiers without ever firing (steady-play checks).</summary>
    Scout,
    /// <summary>Shoots one of the player's own soldiers.</summary>
    ShootFriendly,
}
