namespace Orvane.Core;

/// <summary>The ids under which the game service knows the eight achievements: the game's settings, in one place.</summary>
public static class GPGSIds
{
    public const string achievement_finish_first_cage = "achievement_finish_first_cage";
    public const string achievement_finish_all_cages = "achievement_finish_all_cages";
    public const string achievement_foeturae = "achievement_foeturae";
    public const string achievement_find_all_gems_in_one_level = "achievement_find_all_gems_in_one_level";
    public const string achievement_find_all_gems_in_the_game = "achievement_find_all_gems_in_the_game";
    public const string achievement_find_3_letters = "achievement_find_3_letters";
    public const string achievement_an_old_friend = "achievement_an_old_friend";
    public const string achievement_ancient_cipher = "achievement_ancient_cipher";
}
