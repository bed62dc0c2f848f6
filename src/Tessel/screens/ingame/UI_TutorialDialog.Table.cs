/*
 * Holds the fixed data of the tutorials: the level that introduces them, their names, their text
 * lines and their pictures. The texts live in a dictionary keyed by id, built lazily from one
 * array, while the pictures sit in a separate array indexed by the id's number. A caller asks
 * IsTutorialLevel whether a level has a tutorial; the dialog, opened with an id, then reads
 * GetTutorialInfo and GetImageAssetReference. A new tutorial therefore needs both an entry in the
 * table and a picture at the matching index.
 */
namespace Tessel;

public sealed partial class UI_TutorialDialog
{
    /// <summary>
    /// Lazy's default mode lets one thread run InitTutorialData while others wait for the same
    /// result.
    /// </summary>
    private static readonly Lazy<Dictionary<TutorialId, TutorialInfo>> _sDict = new(InitTutorialData);

    /// <summary>The picture of each tutorial, in the order of the ids.</summary>
    public static readonly string[] kPictures =
    [
        "tutorial_frozen_time", "tutorial_bomb", "tutorial_hammer", "tutorial_vacuum", "tutorial_arrow", "tutorial_double_deck",
        "tutorial_frozen", "tutorial_star", "tutorial_chain", "tutorial_combine", "tutorial_gate", "tutorial_time_bomb",
        "tutorial_rope", "tutorial_color_obstacle", "tutorial_frozen_door", "tutorial_moveable_door", "tutorial_wood",
        "tutorial_gray", "tutorial_pinned", "tutorial_color_door", "tutorial_chain_door", "tutorial_size_door",
        "tutorial_combo_chain", "tutorial_hide", "tutorial_bomb2", "tutorial_curtain", "tutorial_move_wood",
        "tutorial_loop_door", "tutorial_add_time", "tutorial_color_change", "tutorial_move_door2", "tutorial_color_size_door",
        "tutorial_flower", "tutorial_color_change2",
    ];

    /// <summary>Built on first use and kept: it never changes.</summary>
    private static Dictionary<TutorialId, TutorialInfo> Table => _sDict.Value;

    /// <summary>
    /// An entry gives the id, the introducing level, the name and then one or more description
    /// lines; El_Star is the one with two, which fills both labels of the dialog.
    /// </summary>
    private static Dictionary<TutorialId, TutorialInfo> InitTutorialData()
    {
        TutorialInfo[] all =
        [
            new(TutorialId.Prop_FrozenTime, 6, "冻结器", "冻结时间10秒"),
            new(TutorialId.Prop_Bomb, 8, "飞弹", "炸掉选中的单个方块"),
            new(TutorialId.Prop_Hammer, 12, "锤子", "清除1个方块或者移除1层障碍物"),
            new(TutorialId.Prop_Vacuum, 16, "吸尘器", "清除所有指定颜色的方块"),
            new(TutorialId.El_Arrow, 7, "箭头方块", "只能朝箭头指定方向移动!"),
            new(TutorialId.El_DoubleDeck, 15, "双层方块", "需要优先消除下面一层哦!"),
            new(TutorialId.El_Frozen, 25, "冰方块", "移除方块以打破冰方块!"),
            new(TutorialId.El_Star, 35, "星星方块", "星星方块只能从星门通过!", "提示:普通方块也能从星门通过!"),
            new(TutorialId.El_Chain, 44, "锁链方块", "通过取出钥匙解锁锁链!!"),
            new(TutorialId.El_Combine, 52, "组合方块", "移出其中1个即可分开它们!"),
            new(TutorialId.El_Gate, 61, "门", "每移除1个方块后打开或关闭门!"),
            new(TutorialId.El_TimeBomb, 70, "定时炸弹", "在倒计时结束前将其移除!"),
            new(TutorialId.El_Rope, 85, "绳索块", "通过移出相同颜色的剪刀来剪断绳子!"),
            new(TutorialId.El_ColorObstacle, 120, "多彩之路", "只有相同颜色的方块才能通关!"),
            new(TutorialId.El_FrozenDoor, 170, "冰之门", "通过移除方块来打破冰之门!"),
            new(TutorialId.El_MoveableDoor, 220, "移动门", "门会沿着箭头方向跳跃!"),
            new(TutorialId.EL_Wood, 270, "木盒块", "移除木盒即可显示隐藏的方块!"),
            new(TutorialId.EL_Gray, 272, "障碍块", "这些方块可以移动但是不能被移除!"),
            new(TutorialId.EL_Pinned, 323, "固定障碍块", "这些块不可移动!"),
            new(TutorialId.EL_ColorDoor, 403, "变色门", "每移除1个方块出口将改变颜色!"),
            new(TutorialId.EL_ChainDoor, 482, "锁链门", "通过取出钥匙解锁锁链!"),
            new(TutorialId.EL_SizeDoor, 580, "可变尺寸门", "每次消除都将改变出口的尺寸!"),
            new(TutorialId.EL_ComboChain, 641, "组合锁", "消除对应数量方块即可分开它们!"),
            new(TutorialId.EL_Hide, 701, "隐藏方块", "消除对应数量方块即可显示真正方块!"),
            new(TutorialId.EL_Bomb2, 752, "炸药方块", "按照数字顺序移除它,否则它会爆炸!"),
            new(TutorialId.EL_Curtain, 812, "窗帘方块", "可以移动,只有打开状态时才能消除它们!"),
            new(TutorialId.EL_MoveWood, 874, "移动木盒块", "可以移动,移除木盒即可显示隐藏内容!"),
            new(TutorialId.EL_LoopDoor, 1008, "循环门", "每次移除方块后,门将切换颜色!"),
            new(TutorialId.EL_AddTime, 1132, "加时方块", "移除方块后增加额外游戏时间!"),
            new(TutorialId.EL_ColorChange, 1184, "变色方块", "每次消除都将改变方块颜色!"),
            new(TutorialId.EL_MoveDoor2, 1244, "单格移动门", "门会沿着箭头方向跳跃一格!"),
            new(TutorialId.EL_ColorSizeDoor, 1294, "变色变形门", "每次消除都将改变出口的尺寸和颜色!"),
            new(TutorialId.EL_Flower, 1344, "花朵方块", "集齐六片同色花瓣即可显示隐藏的方块!"),
            new(TutorialId.EL_ColorChange2, 1394, "换色方块", "每次消除都将改变方块颜色!"),
        ];
        var table = new Dictionary<TutorialId, TutorialInfo>();
        // Assigning through the indexer means a repeated id would silently replace the earlier
        // entry, where Add would throw.
        foreach (var info in all)
            table[info.tutorialId] = info;
        return table;
    }

    /// <summary>The first tutorial of the table introduced at a player level.</summary>
    public static bool IsTutorialLevel(int level, [NotNullWhen(true)] out TutorialInfo? info)
    {
        // A plain scan, since the dictionary is keyed by id and not by level. The levels in the
        // table are all different, so at most one entry matches: 7 finds El_Arrow, 9 finds
        // nothing.
        foreach (var (_, entry) in Table)
        {
            if (entry.level == level)
            {
                info = entry;
                return true;
            }
        }
        // The attribute on the parameter promises a non-null info only with true, so callers must
        // check the result before using it.
        info = null;
        return false;
    }

    /// <summary>
    /// An id without an entry throws KeyNotFoundException. The dialog passes -1 when it is opened
    /// without its data, so that opening fails here.
    /// </summary>
    public static TutorialInfo GetTutorialInfo(int tutorialId) => Table[(TutorialId)tutorialId];

    /// <summary>The picture of a tutorial; an unknown id is an error.</summary>
    public static AssetReference GetImageAssetReference(int tutorialId)
    {
        // The 34 pictures allow ids 0 to 33; -1 or 34 throws with the id in the message instead of
        // a bare index error.
        if (tutorialId < 0 || tutorialId >= kPictures.Length)
            throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "unknow tutorialId:{0}", tutorialId));
        // The board's tutorials show the board as it is drawn; the items keep their own pictures.
        string name = kPictures[tutorialId];
        // A null from VariantTutorials falls back to the picture of the same name in IngameArt.
        // The dialog loads by this reference's RuntimeKey and releases the same key on closing.
        return new AssetReference(VariantTutorials.Key(name) ?? IngameArt.Key(name));
    }
}
