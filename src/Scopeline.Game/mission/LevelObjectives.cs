/*
 * Holds a fixed table of mission texts paired with reward factors and copies it into two arrays
 * that the caller owns. Fill walks both arrays in step, so one index gives the text and the factor
 * of the same level. The table is private and is only read here, so callers work on their own
 * copies and can call Fill again to restore them.
 */
namespace Scopeline.Game;

/// <summary>The objective text and reward factor of each level identifier (slot = identifier − 1).</summary>
public static class LevelObjectives
{
    /// <summary>Slots of the table; the last three stay empty.</summary>
    public const int SlotCount = 53;

    /// <summary>
    /// Each of these named texts is used by at least two rows, so an edit here changes several
    /// levels at once; wording used by one level is written in its row.
    /// </summary>
    const string Rescue = "RESCUE MISSION";
    const string Clear = "CLEAR THE AREA";
    const string Find = "FIND AND KILL THE ENEMY SOLDIER";
    /// <summary>
    /// The time is only wording: the countdown itself is set from the minute and second fields of
    /// LevelImplementation, so the two must be changed together.
    /// </summary>
    const string Clear30 = "CLEAR THE AREA IN 30 SECONDS";
    const string Clear20 = "CLEAR THE AREA IN 20 SECONDS";
    const string Patrol = "PROTECT THE PATROL CAR";
    const string Support = "SUPPORT THE TROOPS (KILL THE ENEMIES BEFORE YOUR TROOP DIES)";
    const string Single = "KILL IN SINGLE SHOT";
    const string School = "THE TERRORIST TROOPS ARE PLANNING TO MAKE A ATTACK ON SCHOOL. KILL THEM BEFORE THEY ENTER.";
    const string Hotel = "WE GOT INTEL ON THE IMPORTANT TERRORIST ACTIVIST BEING DROPPED OFF AT A HOTEL. KILL HIM BEFORE HE ENTERS THE HOTEL";
    const string Single30 = "KILL IN SINGLE SHOT IN 30 SECONDS";
    const string Bank = "ONE GUY IS ESCAPING IN THE CAR AFTER ROBBING THE BANK. TAKE HIM OUT";
    const string Truck = "TRUCK IS CARRYING AN IMPORTANT INTEL. TERRORIST ARE TRYING TO DESTROY IT. PROTECT THE TRUCK";
    const string Shootout = "THERE IS A SHOOTOUT BETWEEN THE TERRORIST AND OUR TROOPS. KILL THE TERRORIST BEFORE THEY KILL ANY OF OUR TROOPS";
    const string Escape = "KILL TERRORIST BEFORE THEY ESCAPE.";
    /// <summary>
    /// Identifiers 32 and 47 use this text; 4, 19 and 26 carry their own longer variants and don't
    /// follow a change here.
    /// </summary>
    const string Stealth = "KILL ALL WITHOUT LETTING OTHERS KNOW";
    const string Sniper = "SPOT THE SNIPER AND KILL ";

    /// <summary>
    /// Position is the only link to a level: inserting or removing a row shifts every later
    /// identifier. The factor belongs to the row, not the text: Support pays 2 at identifiers 7 and
    /// 35 but 5 at 23 and 50.
    /// </summary>
    static readonly (int reward, string text)[] table =
    [
        (1, Find),
        (3, Clear),
        (1, Rescue),
        (3, "KILL ALL WITHOUT LETTING OTHERS KNOW \nTIP: GO FROM LEFT TO RIGHT"),
        (4, Clear30),
        (4, Patrol),
        (2, Support),
        (2, Single),
        (2, "SPOT THE SNIPERS AND KILL"),
        (1, School),
        (1, Hotel),
        (2, Single30),
        (1, Bank),
        (3, "THERE IS A SHOOTOUT BETWEEN THE TERRORIST AND OUR TROOPS. KILL ALL THE TERRORISTS BEFORE THEY KILL ANY OF OUR TROOPS"),
        (4, Truck),
        (1, "A WOMAN IS BEING CHASED BY AN ASSASSIN. KILL HIM BEFORE HE GET HER."),
        (4, Clear20),
        (3, Rescue),
        (3, "KILL ALL WITHOUT LETTING OTHERS KNOW \nTIP: GO FROM RIGHT TO LEFT"),
        (3, Escape),
        (4, Shootout),
        (2, "TWO WOMEN ARE BEING CHASED BY A ASSASSIN. KILL HIM BEFORE THEY GET THEM."),
        (5, Support),
        (2, "TWO PEOPLE ARE ESCAPING IN THE CAR AFTER ROBBING THE BANK. TAKE THEM OUT"),
        (2, "RESCUE MISSION WITH QUICK SHOT"),
        (4, "KILL ALL WITHOUT LETTING OTHERS KNOW CLEAR IN 20 SECONDS"),
        (3, Sniper),
        (6, "TRUCK IS CARRYING AN IMPORTANT INTEL. TERRORIST ARE TRYING TO DESTROY IT. PROTECT THE TRUCK  IN 30 SECONDS"),
        (1, Find),
        (3, Clear),
        (2, Rescue),
        (3, Stealth),
        (4, Clear30),
        (4, Patrol),
        (2, Support),
        (2, Single),
        (2, Sniper),
        (1, School),
        (1, Hotel),
        (2, Single30),
        (1, Bank),
        (3, Shootout),
        (4, Truck),
        (1, "A WOMAN IS BEING CHASED BY A ASSASSIN. KILL HIM BEFORE HE GETS HER."),
        (4, Clear20),
        (2, Rescue),
        (3, Stealth),
        (3, Escape),
        (4, Shootout),
        (5, Support),
    ];

    /// <summary>Fills the two 53-slot arrays: slots 0..49 from the table, 50..52 empty text and reward 0.</summary>
    public static void Fill(string[] objectives, int[] rewards)
    {
        // Both arrays need at least SlotCount elements; a shorter one throws partway, with the
        // earlier slots already overwritten. Elements past SlotCount keep their values.
        for (int i = 0; i < SlotCount; i++)
        {
            // With 50 rows, i = 49 is the last filled slot; the test keeps 50 to 52 from indexing
            // past the table.
            bool filled = i < table.Length;
            objectives[i] = filled ? table[i].text : "";
            rewards[i] = filled ? table[i].reward : 0;
        }
    }
}
