/*
 * Holds the id and name lists that CustomisationTableRepository turns into catalogue entries.
 * GetKits walks the outfit categories by index, CreateFullTable walks each ball family's parallel
 * id and name lists, and CreateTable takes only the first few standard and premium balls. Ball
 * pairs are written once as tuples and split into the public lists when their class is
 * initialised. ItemIds reads an item's kind from the first three characters of its id, so a new id
 * must carry the prefix of the list it joins.
 */
namespace Penalty.Rules.Customisation;

/// <summary>
/// The built-in copy of the catalogue's ids. The first account made on a device and the built-in catalogue
/// are drawn from these lists by position, so the order of every list is part of the data.
/// </summary>
public static class IdConstants
{
    /// <summary>
    /// GetKits reads positions 0 to 10 of both lists and passes them on by index, so a category
    /// inserted before female_model would shift what each outfit part receives. Position 11,
    /// female_model, is beyond that loop and stays out of the catalogue. Its id shares prefix 102
    /// with the model list, so SelectedCostumeInfo.SlotOf gives MODEL for both. These positions are
    /// not KitType numbers: hair is 0 here but 2 there.
    /// </summary>
    public static class Kits
    {
        /// <summary>The outfit categories, parallel to <see cref="KIT_IDS"/>.</summary>
        public static IReadOnlyList<string> KITS { get; } =
        [
            "hair", "model", "beard", "shirt", "pant", "socks",
            "shoes", "gloves", "accessories", "tattoo", "flag", "female_model",
        ];

        /// <summary>Item ids per category. Every list but the two model lists holds at least ten.</summary>
        public static IReadOnlyList<IReadOnlyList<string>> KIT_IDS { get; } =
        [
            // hair
            [
                "101eb3hb4el99", "1010r9py7v7x0", "101i983geu9qu", "101rz2crsy52m", "101xao1xqciih", "101la5av44fij",
                "101ev60pdetcg", "101pwbkb2l0zj", "1016i8btbjfsp", "101a7zd70ah55",
            ],
            // model
            [
                "10252u81v5c00", "102rh0goylxor", "10280yu75l0hl",
            ],
            // beard
            [
                "10374wb4x7e22", "103tk3ir1o0qt", "103b31x97n2jn", "103ltv5klsyvf", "103q3huqj5bca", "103e3z4pyx8bd",
                "1037ozuj68m69", "103iq4d5vettc", "103zb24m5c8lj", "103wtlzsmw3rr",
            ],
            // shirt
            [
                "104lbuaisfril", "104iv8mibw332", "104ahw5wn6lk4", "1042uso1zfubf", "104r3twew40ca", "104frik2lso1z",
                "104ukfk5edort", "104n4fazmo2mp", "104fub53bmxb3", "104z6kulbua9s", "104zwo2vpz6uu", "104ckmxcdjqm7",
                "1045vqvgpp024", "104ygqlayzdx0", "104nkcrkenuii", "10490jy7h4g69", "104rjhdpn3iz3", "10419bl018ebv",
                "1046jxa6zlrsq",
            ],
            // pant
            [
                "105t13etu073o", "1052sbrz9w8z2", "105fx72rfgueh", "105zcp3zsdkkj", "1052ft62vhnom", "105nfd9ljzevz",
                "105jg8ngajqee", "105gd5jc6gnbb", "1055wfu3d0c25", "105x57hwx4a7r", "105jb95igwbsw", "105mc7cx66hjl",
                "105rydmd4n21l", "1058kadvdlhtr",
            ],
            // socks
            [
                "106e4n2bl8kbd", "106an1fb3pwwv", "106r9je3qs6qt", "106vnlhus7n48", "106kwmp7pxs53", "106qhgbom2hy2",
                "106mjbpjcmthh", "106m3e8xlm1ko", "1068zhx6f3f58", "106x4jsjat87r", "106sphvoirznm", "1065dfq45cjf0",
                "106yojo9ihtvx", "1063apypgyedw", "106z8akz06dau", "1065iw95ykqqp", "106tidi3ccnqr",
            ],
            // shoes
            [
                "107dloydekro8", "107mdvbkthtjm", "107bix6xo7ml5", "107jwanjcy443", "107p2gtpi4ab9", "1077wrwhqq145",
                "107d3y3oxw7ac", "1076nyti57l58", "107ksu4jkrxue", "107ip3d4udtsb", "1070xp3xq07vv", "1074vup20gvcg",
                "1070hsmbz0fy2", "107s4uxfx51eb", "10763va3x6d11", "107sj2hq0nzps", "107a20w86m1im",
            ],
            // gloves
            [
                "108ktv5klryvf", "108tk2ir1o0qt", "1087ozti68m69", "108q3huqj5bba", "1081es51ugmml", "108e3y3oxx8bd",
                "108if7lf8ipdd", "10874wa4x7e22", "1084vdt2bzb14", "108v36gvw296q", "108b31x97n2jn", "108ip4d4vetsc",
                "108zb14m4c8lj", "108mdc7kiyduy",
            ],
            // accessories
            [
                "109qnftngqxll", "109c3m1ak7j9c", "109umkgsq6l26", "1094ceo34bhey", "1099m0d92ouvt", "109xmin8hgruw",
                "109q7id2pr5ps", "10919nwoexccv", "109iuln5nvr42", "109num0tnw4sr",
            ],
            // tattoo
            [
                "110jg8mf9jqee", "1105veu2czb24", "110mec8ljzevz", "110w46hvw3a6r", "1101es62ugnnm", "110pfaf099kmo",
                "110i0a5uijxhk", "110u1gpg7p54o", "110bndgygokwu", "110roguohrymm",
            ],
            // flag
            [
                "111pmeslfowkj", "111b1kz8i5h7a", "111skierp4k15", "1112acm129gcw", "1117kyc80msts", "111vlgl6feqsu",
                "111o6gb0np3nq", "11107lvmcvbat", "111htjm4mup20", "111yvn1uoy5tt",
            ],
            // female_model
            [
                "102iqs3ijpwsd",
            ],
        ];
    }

    /// <summary>
    /// Each ball id also needs stats in BagAndLevelConstants.BallUpgradeLogicConstants.Attribute,
    /// with at least two levels. Building a level-1 ball looks the id up there and asks which stat
    /// level 2 raises, so a missing id or a single row makes catalogue creation throw.
    /// </summary>
    public static class Balls
    {
        /// <summary>
        /// The first seven entries are the standard balls of CreateTable, so reordering or
        /// inserting among them changes that catalogue. Names repeat (Neon, Tycoon and Trickster
        /// each appear twice), so only the id identifies a ball. Lightning's id is
        /// BallLevelRows.IrregularId, the one whose levels are listed in full.
        /// </summary>
        static IReadOnlyList<(string Name, string Id)> Standard { get; } =
        [
            ("Wave", "777tqiwpjs0onf5"),
            ("Neon", "777o3cm9lbewomi"),
            ("Tycoon", "777vt8o596egq56"),
            ("Boomerang", "777dkg0bo2gc4qw"),
            ("Blossom", "777xwzpkpajiuwy"),
            ("Cloud", "777sakf4rt7ru4b"),
            ("Trickster", "777pzqgzfexlxnq"),
            ("Rhino", "7778qyt64kzga8g"),
            ("Brick", "777s2h8fvrcd0eh"),
            ("Tycoon", "777ng2887brv0lu"),
            ("Deep Blue", "777u5794lvqf34j"),
            ("Swarm", "77726fd1assbhp9"),
            ("Nitro", "777m8p1j195h6ma"),
            ("Collider", "777imjr3djkq63n"),
            ("Spotlight", "777pbftyrdaa9c2"),
            ("Thunder", "7777cn65g9b5n7s"),
            ("Neon", "777re6ke7hocc33"),
            ("Zigzag", "777ms1kyj0cldb7"),
            ("Spector", "777jhxmtxv3efuv"),
            ("Predator", "7771i5p0mr4a2ol"),
            ("Bolt", "777lkod9ezh7iln"),
            ("Lightning", "777hyi4tqiwpjs0"),
            ("Superstar", "777onf5o3cm9lbe"),
            ("Shark", "777womivt8o596e"),
            ("Trickster", "777gq56dkg0bo2g"),
        ];

        /// <summary>
        /// CreateTable takes the first three: Shimmer, Infinity and Impact. The second Shimmer is a
        /// different ball, starting at 1, 1, 3 in power, accuracy and curve where the first starts
        /// at 1, 2, 2.
        /// </summary>
        static IReadOnlyList<(string Name, string Id)> Premium { get; } =
        [
            ("Shimmer", "888sphwpjsznne5"),
            ("Infinity", "888o3cm9lbewomi"),
            ("Impact", "888vs8n486egq56"),
            ("Destroyer", "888dkg0bo2fb4qw"),
            ("Eagle", "888xwzpkpajitwy"),
            ("Submarine", "888s9kf4rt7ru4b"),
            ("Shimmer", "888pzqgzfexkwnq"),
            ("Octopus", "8887qxt64kzga8g"),
            ("Cocktail", "888r2h8fvrcd0dh"),
            ("Shadow", "888ng1887aqv0lu"),
            ("Drift", "888u5793lvqf34i"),
            ("Crusher", "88825fd1assbgp9"),
            ("Quantum", "888m8p1j195h6la"),
            ("Scorpion", "888imjr3dijq63n"),
            ("Razor", "888obftyrdaa9c2"),
        ];

        /// <summary>
        /// Only CreateFullTable puts this family in a catalogue; CreateTable stops after the
        /// premium balls.
        /// </summary>
        static IReadOnlyList<(string Name, string Id)> Vip { get; } =
        [
            ("Gladiator", "999gd6kd7gncb2t"),
            ("Tsunami", "999cr0ax9z2kca6"),
            ("Cobra", "999jhwbsxu24etu"),
            ("Maverick", "999184ozcq3zsek"),
            ("wave", "999lknd8dy76hkm"),
            ("Rampage", "999gx83sfhvfisz"),
            ("Hornet", "999dne4n32l8kbe"),
            ("Wildfire", "999wemhus8n4yw4"),
            ("Earthquake", "999fq5w3jf01o25"),
            ("GameChanger", "999b4pwwvyejo9i"),
        ];

        /// <summary>
        /// Static initialisers run in textual order, so these six lists must stay below the three
        /// tuple lists; placed above, Select would receive null and the class would fail to
        /// initialise. Taking both lists from the same tuples keeps a name and its id at the same
        /// index, which AddBalls relies on when it loops to ids.Count and indexes names with the
        /// same number.
        /// </summary>
        public static IReadOnlyList<string> STANDARD_BALLS_NAME { get; } = [.. Standard.Select(b => b.Name)];
        public static IReadOnlyList<string> STANDARD_BALLS_IDS { get; } = [.. Standard.Select(b => b.Id)];
        public static IReadOnlyList<string> PREMIUM_BALLS_NAME { get; } = [.. Premium.Select(b => b.Name)];
        public static IReadOnlyList<string> PREMIUM_BALL_IDS { get; } = [.. Premium.Select(b => b.Id)];
        public static IReadOnlyList<string> VIP_BALLS_NAME { get; } = [.. Vip.Select(b => b.Name)];
        public static IReadOnlyList<string> VIP_BALLS_IDS { get; } = [.. Vip.Select(b => b.Id)];
    }

    public static class Coins
    {
        /// <summary>
        /// Prefix 201 is what makes ItemIds.IsCoins true for these ids.
        /// </summary>
        public static IReadOnlyList<string> COIN_IDS { get; } =
        [
            "201oldrleovjj", "201a1jz8h5h7a", "201sjidqo4j04", "20119cm128fcw", "2017kyb70mssr", "201vkfk5eepst",
        ];
    }

    public static class Cash
    {
        /// <summary>
        /// With prefix 202 these fail ItemIds.IsCoins, so a currency card carrying one grants gems.
        /// </summary>
        public static IReadOnlyList<string> CASH_IDS { get; } =
        [
            "202kh9ohakrff", "2026xgv4e1d36", "202ogeamk0fw0", "202y68ixy5b8s", "2023gu73wiopn", "202rgch2baloq",
        ];
    }

    public static class Attribute
    {
        /// <summary>
        /// Names and ids are parallel and follow the numbers of PlayerAttributeTypeEnum, so
        /// (int)Curve, 2, finds "curve" here and its id in the list below. Reordering one list
        /// alone would pair a name with another attribute's id.
        /// </summary>
        public static IReadOnlyList<string> ATTRIBUTE_NAME { get; } = ["power", "accuracy", "curve", "goalkeeping"];
        public static IReadOnlyList<string> ATTRIBUTE_IDS { get; } =
            ["301xum0tnx4ss", "301j9s8gqdpgj", "3010sqmzxds9d", "301aikvabhok5"];
    }

    /// <summary>
    /// ItemIds.KindOf gives "314" for this id, which equals none of the prefixes there, so IsBall
    /// and IsCoins are false and PurchaseKind returns OtherPurchase.
    /// </summary>
    public static class PromotedCard
    {
        /// <summary>Seven digits and no kind prefix: this id never names an owned item.</summary>
        public const string PROMOTED_CARD_ID = "3141592";
    }
}
